/*
 * Checks the score boards that are kept as JSON in the engine's store: their ranking, their size
 * limit, and how they load, reset and recover. A test makes a temporary folder and a headless host
 * on it, gets the boards through ScoreHandler.Instance, posts scores and reads the JSON back. Data
 * that the handler should find when it loads has to be in the store before the handler is first
 * asked for. The host is declared after the folder, so it is disposed first, while its directory
 * is still there.
 */
using System.Text.Json.Nodes;
using Swish.Game.Online;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Tests.Progress;

namespace Swish.Tests.Online;

public sealed class LocalBoardsTests
{
    /// <summary>
    /// Entries carry this moment as text, hours and minutes first, and the tests compare that text
    /// exactly.
    /// </summary>
    private static readonly DateTimeOffset PostedAt = new(2026, 5, 4, 21, 7, 0, TimeSpan.Zero);

    private static HeadlessHost Host(string folder) =>
        new(new EngineOptions { DataDirectory = folder, LogToStandardError = false });

    /// <summary>
    /// Fetches the engine's handler and fixes its clock, so call it before posting a score whose
    /// date is checked. Loading has already happened when it returns, as the damaged-data test
    /// relies on.
    /// </summary>
    private static ScoreHandlerImplementation Boards(HeadlessHost host)
    {
        var boards = ScoreHandler.Instance(host.Engine);
        boards.Clock = new FixedClock(PostedAt);
        return boards;
    }

    /// <summary>
    /// Gives the scores in board order, with the fraction cut off, so 30.9 reads as 30. Use it only
    /// for a board that exists: an unknown one yields an empty string, which JsonNode.Parse rejects
    /// with an exception.
    /// </summary>
    private static int[] Scores(ScoreHandlerImplementation boards, string board) =>
        JsonNode.Parse(boards.GetScoreDataFor(board))!["Data"]!.AsArray().Select(e => (int)e!["Score"]!.GetValue<double>()).ToArray();

    [Fact]
    public void TheFirstScoreOfAnEmptyBoardIsKeptWhateverItIs()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        var boards = Boards(host);

        // A negative score shows that an empty board sets no minimum, not even zero.
        boards.PostScore(-3, "SuddenDeath");

        var entry = JsonNode.Parse(boards.GetScoreDataFor("SuddenDeath"))!["Data"]![0]!;
        Assert.Equal("""{"Score":-3,"Rank":0,"Date":"21:07 2026-05-04"}""", entry.ToJsonString());
    }

    [Fact]
    public void ScoresRankBestFirstAndAnEqualScoreGoesAheadOfTheOlderOne()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        var boards = Boards(host);
        foreach (var score in new[] { 40, 90, 10 })
        {
            boards.PostScore(score, "TimeAttack");
        }

        // The clock moves on a minute so that the two entries of 40 can be told apart by their
        // dates.
        boards.Clock = new FixedClock(PostedAt.AddMinutes(1));
        boards.PostScore(40, "TimeAttack");

        Assert.Equal([90, 40, 40, 10], Scores(boards, "TimeAttack"));
        // Index 1 is the first 40 after the 90; the later minute there proves that the new entry
        // went in ahead of the older one.
        Assert.Equal("21:08 2026-05-04", JsonNode.Parse(boards.GetScoreDataFor("TimeAttack"))!["Data"]![1]!["Date"]!.GetValue<string>());
    }

    [Fact]
    public void AFullBoardKeepsItsTenWhenTheNewScoreRanksBelowThemAll()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        var boards = Boards(host);
        // Ten posts, 100 to 1000, fill the board exactly.
        for (var score = 100; score <= 1000; score += 100)
        {
            boards.PostScore(score, "Challenges");
        }

        var before = boards.GetScoreDataFor("Challenges");
        // 5 ranks below the lowest entry, 100, so the board's whole text must stay the same, ranks
        // and dates included.
        boards.PostScore(5, "Challenges");
        Assert.Equal(before, boards.GetScoreDataFor("Challenges"));

        // 550 goes in between 600 and 500 and pushes out the 100, which keeps the count at ten.
        boards.PostScore(550, "Challenges");
        Assert.Equal([1000, 900, 800, 700, 600, 550, 500, 400, 300, 200], Scores(boards, "Challenges"));
    }

    [Fact]
    public void AnAscendingBoardRanksLowScoresFirst()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        // Written before the handler exists, so that it loads this board. The entry count of 2.7
        // has to work as two: 12 goes ahead of 30.9, and 31 would be third, so it is not kept.
        host.Engine.Store.SetString("ScoreHandlerData", """{"Fastest":{"Data":[{"Score":30.9,"Rank":0,"Date":""}],"EntryCount":2.7,"Descending":false}}""");
        var boards = Boards(host);

        boards.PostScore(12, "Fastest");
        boards.PostScore(31, "Fastest");

        Assert.Equal([12, 30], Scores(boards, "Fastest"));
    }

    [Fact]
    public void AnUnknownBoardIsLoggedAndChangesNothing()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        var boards = Boards(host);
        var before = boards.ScoreData;

        boards.PostScore(10, "Arcade");

        // The whole data text is compared, so a change to another board would show up too. Asking
        // for the unknown board gives an empty string, not null.
        Assert.Equal(before, boards.ScoreData);
        Assert.Equal("", boards.GetScoreDataFor("Arcade"));
        Assert.True(host.Engine.Log.Contains("This leaderBoard has yet to be registered"));
    }

    [Fact]
    public void ClearingPutsTheResourceBackInCompactForm()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        var boards = Boards(host);
        boards.PostScore(70, "TimeAttack");

        boards.ClearAllScores();

        // Parsing and writing the resource again strips its whitespace, which gives the compact
        // form that both the store and the handler must hold after clearing.
        var resource = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "online", "ScoreHandlerData.json")))!.ToJsonString();
        Assert.Equal(resource, host.Engine.Store.GetString("ScoreHandlerData"));
        Assert.Equal(resource, boards.ScoreData);
        Assert.Empty(Scores(boards, "TimeAttack"));
    }

    [Fact]
    public void DamagedStoredScoresFallBackToTheResourceAndAreKeptAside()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        // This JSON breaks off in the middle of an entry, so it cannot be parsed when the handler
        // loads it.
        host.Engine.Store.SetString("ScoreHandlerData", """{"TimeAttack":{"Data":[{"Score":""");

        var boards = Boards(host);

        Assert.True(host.Engine.Log.Contains("Stored ScoreHandlerData is damaged"));
        // The unreadable text must be kept word for word under a second key, so the posts that
        // follow on the main key do not lose it.
        Assert.Equal("""{"TimeAttack":{"Data":[{"Score":""", host.Engine.Store.GetString("ScoreHandlerData.damaged"));
        boards.PostScore(20, "TimeAttack");
        Assert.Equal([20], Scores(boards, "TimeAttack"));
    }

    [Fact]
    public void TheBoardsSurviveARestartAndAreMadeAgainAfterTheirObjectIsDestroyed()
    {
        using var folder = new DataFolder();
        // The first host is disposed at the end of this block, before the second one opens the
        // same folder.
        using (var first = Host(folder.Path))
        {
            Boards(first).PostScore(33, "TimeAttack");
        }

        using var second = Host(folder.Path);
        var boards = Boards(second);
        Assert.Equal([33], Scores(boards, "TimeAttack"));

        second.Engine.Destroy(boards.GameObject);
        // One frame runs after the destruction; Instance must then give a new handler that has the
        // 33 again from the store.
        second.Step();
        Assert.NotSame(boards, ScoreHandler.Instance(second.Engine));
        Assert.Equal([33], Scores(ScoreHandler.Instance(second.Engine), "TimeAttack"));
    }

    [Fact]
    public void WithoutStoredDataOrResourceTheBoardsStayEmpty()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        var boards = ScoreHandler.Instance(host.Engine);
        // With no resource of this name and nothing stored, clearing has nothing to rebuild the
        // boards from, so the post that follows finds no board and must not write the store key
        // either.
        boards.mFileName = "NoSuchBoards";

        boards.ClearAllScores();
        boards.PostScore(10, "TimeAttack");

        Assert.True(host.Engine.Log.Contains("Missing leaderboard initializer file"));
        Assert.Equal("", boards.ScoreData);
        Assert.False(host.Engine.Store.HasKey("ScoreHandlerData"));
    }
}
