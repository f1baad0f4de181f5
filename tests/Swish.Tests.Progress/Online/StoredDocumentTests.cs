/*
 * Plants malformed but mostly parseable JSON in the store, has the score or achievement handler
 * read it, and checks what was rescued. The planting must come before the handler's first Instance
 * call, because that is when the document is read and repaired. Each test then looks at the
 * repaired data through the handler and at the untouched text under a ".damaged" key.
 */
using System.Text.Json.Nodes;
using Swish.Game.Online;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Tests.Menus;
using Swish.Tests.Progress;

namespace Swish.Tests.Online;

// Stored boards and achievements that parse but are odd: each is repaired as it is read, the odd text is kept
// aside, and the next game over posts its score as usual.
public sealed class StoredDocumentTests
{
    /// <summary>
    /// One sound board with a single score of 70, built into larger documents below.
    /// </summary>
    private const string Board = """{"Data":[{"Score":70,"Rank":0,"Date":"10:00 2026-01-01"}],"EntryCount":10,"Descending":true}""";

    /// <summary>
    /// Each case pairs a stored document with the scores expected once 20 has been posted. A bad
    /// entry costs that entry, while a repeated board key or a board of the wrong shape costs the
    /// board and leaves [20]. Scores of 100000 and below are kept, but 100001, 1e308 and -4 are
    /// dropped. In the last case twelve entries are cut to the EntryCount of 2, so the 20 finds no
    /// place and [70, 70] remains.
    /// </summary>
    public static TheoryData<string, int[]> OddBoards => new()
    {
        { """{"TimeAttack":{"Data":[1,2,3,{"Score":70,"Rank":0,"Date":"10:00 2026-01-01"}],"EntryCount":10,"Descending":true}}""", [70, 20] },
        { """{"TimeAttack":{"Data":[{"Score":70,"Rank":0,"Rank":1,"Date":"10:00 2026-01-01"}],"EntryCount":10,"Descending":true}}""", [70, 20] },
        { """{"TimeAttack":{"Data":[{"Score":70,"Rank":0,"Date":"\ud800"}],"EntryCount":10,"Descending":true}}""", [70, 20] },
        { "{\"TimeAttack\":" + Board + ",\"TimeAttack\":" + Board + "}", [20] },
        { """{"TimeAttack":{"Data":{"Score":70},"EntryCount":10,"Descending":true}}""", [20] },
        { """{"TimeAttack":{"Data":[{"Score":"70"},{"Score":70}],"EntryCount":1e300,"Descending":"yes"}}""", [70, 20] },
        { "{\"TimeAttack\":[" + Board + "]}", [20] },
        { """{"TimeAttack":{"Data":[{"Score":1e308,"Rank":0},{"Score":100001,"Rank":0},{"Score":100000,"Rank":0},{"Score":70,"Rank":0},{"Score":-4,"Rank":0}],"EntryCount":10,"Descending":true}}""", [100000, 70, 20] },
        { "{\"TimeAttack\":{\"Data\":[" + string.Join(",", Enumerable.Repeat("""{"Score":70,"Rank":0,"Date":"10:00 2026-01-01"}""", 12)) + """],"EntryCount":2,"Descending":true}}""", [70, 70] },
    };

    [Theory]
    [MemberData(nameof(OddBoards))]
    public void AnOddBoardIsRepairedKeptAsideAndTakesTheNextScore(string stored, int[] afterPosting)
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        host.Engine.Store.SetString(ScoreHandlerImplementation.DataKey, stored);

        var boards = ScoreHandler.Instance(host.Engine);
        boards.PostScore(20, "TimeAttack");

        Assert.Equal(afterPosting, Scores(boards, "TimeAttack"));
        Assert.Equal(stored, host.Engine.Store.GetString("ScoreHandlerData.damaged"));
        Assert.True(host.Engine.Log.Contains("Stored ScoreHandlerData is damaged"));
        // The repair of one board must leave the others readable, even those that the stored text
        // does not mention.
        Assert.NotNull(JsonNode.Parse(boards.GetScoreDataFor("SuddenDeath")));
    }

    [Fact]
    public void ASecondDamagedDocumentNeverReplacesTheFirstCopy()
    {
        using var folder = new DataFolder();
        // The first host is closed before the second opens the same folder, so the first copy has
        // to come from disk.
        using (var first = Host(folder.Path))
        {
            first.Engine.Store.SetString(ScoreHandlerImplementation.DataKey, "[1]");
            ScoreHandler.Instance(first.Engine);
        }

        using var second = Host(folder.Path);
        second.Engine.Store.SetString(ScoreHandlerImplementation.DataKey, "{\"TimeAttack\":7}");
        ScoreHandler.Instance(second.Engine);

        Assert.Equal("[1]", second.Engine.Store.GetString("ScoreHandlerData.damaged"));
        // The key is already taken by the first copy, so the second one gets a numbered key.
        Assert.Equal("{\"TimeAttack\":7}", second.Engine.Store.GetString("ScoreHandlerData.damaged.2"));
    }

    [Fact]
    public void AHugeDocumentIsKeptAsideOnceAndEverySaveAfterIsSmall()
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        // The board in it is sound; the 10 MiB note beside it is what makes the document too long.
        var huge = "{\"TimeAttack\":" + Board + ",\"Notes\":\"" + new string('x', 10 * 1024 * 1024) + "\"}";
        host.Engine.Store.SetString(ScoreHandlerImplementation.DataKey, huge);

        var boards = ScoreHandler.Instance(host.Engine);
        boards.PostScore(20, "TimeAttack");

        Assert.Equal([70, 20], Scores(boards, "TimeAttack"));
        // The repaired document is written without the note, so later saves do not carry its size
        // along.
        Assert.True(host.Engine.Store.GetString(ScoreHandlerImplementation.DataKey).Length < JsonDocumentStore.MaxLength);
        Assert.Equal(huge.Length, host.Engine.Store.GetString("ScoreHandlerData.damaged").Length);
    }

    /// <summary>
    /// The number is the percentage rescued before 5 is added. A 40 beside a broken list is kept
    /// and becomes 45; text, an array or a repeated key counts as 0 and becomes 5; 1e300 is cut to
    /// 100 and stays there.
    /// </summary>
    [Theory]
    [InlineData("""{"AchievementList":[1,2],"Collector":{"AchievementName":"Collector","Percentage":40}}""", 40f)]
    [InlineData("""{"AchievementList":[{"AchievementName":"Collector"}],"Collector":{"AchievementName":"Collector","Percentage":"lots"}}""", 0f)]
    [InlineData("""{"AchievementList":[{"AchievementName":"Collector"}],"Collector":{"AchievementName":"\udfff","Percentage":1e300}}""", 100f)]
    [InlineData("""{"AchievementList":[{"AchievementName":"Collector"}],"Collector":[40]}""", 0f)]
    [InlineData("""{"AchievementList":[{"AchievementName":"Collector"}],"Collector":{"Percentage":10},"Collector":{"Percentage":20}}""", 0f)]
    public void OddAchievementsAreRepairedKeptAsideAndTakeProgress(string stored, float before)
    {
        using var folder = new DataFolder();
        using var host = Host(folder.Path);
        host.Engine.Store.SetString(AchHandlerImplementation.DataKey, stored);

        var achievements = AchHandler.Instance(host.Engine);
        achievements.AddPercentageAchieved("Collector", 5f);

        var document = JsonNode.Parse(achievements.AchievementData)!;
        Assert.Equal(Math.Min(before + 5f, 100f), document["Collector"]!["Percentage"]!.GetValue<float>());
        // The names must be strings in every entry, which the numbers 1 and 2 in the first case's
        // list were not.
        Assert.All(document["AchievementList"]!.AsArray(), e => Assert.IsType<string>(e!["AchievementName"]!.GetValue<string>()));
        Assert.Equal(stored, host.Engine.Store.GetString("AchievementHandlerData.damaged"));
    }

    [Fact]
    public void AGameOverOverAnOddBoardRecordsTheGameAndKeepsTheBestScore()
    {
        using var menu = MenuGame.StartPlaying(Game.Session.GameMode.Arcade);
        menu.Engine.Store.SetString(ScoreHandlerImplementation.DataKey, """{"TimeAttack":{"Data":[[1],{"Score":900,"Rank":0,"Date":"10:00 2026-01-01"}],"EntryCount":10,"Descending":true}}""");
        // Removing the live handler makes the next Instance call build a new one, which reads the
        // planted text instead of keeping its boards in memory.
        menu.Engine.Destroy(ScoreHandler.Instance(menu.Engine).GameObject);

        menu.SkipToGameOver();

        Assert.Equal(900, Scores(ScoreHandler.Instance(menu.Engine), "TimeAttack")[0]);
        // The entry [1] is dropped, so the two left are the old 900 and the game just finished.
        Assert.Equal(2, Scores(ScoreHandler.Instance(menu.Engine), "TimeAttack").Length);
    }

    private static HeadlessHost Host(string folder) => new(new EngineOptions { DataDirectory = folder, LogToStandardError = false });

    private static int[] Scores(ScoreHandlerImplementation boards, string board) =>
        [.. JsonNode.Parse(boards.GetScoreDataFor(board))!["Data"]!.AsArray().Select(e => (int)e!["Score"]!.GetValue<double>())];
}
