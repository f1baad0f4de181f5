/*
 * Opens the score boards and the achievement list by clicking through the menus of a running game,
 * then checks the rows, texts, images, scrolling and taps that result. Board tests that need
 * chosen rows go through OpenBoard, which plants a score document in the store, makes the score
 * handler read it afresh and walks the menu to one board. The tests then take the CTableView and
 * its cells straight from the engine. Time moves on as the host is stepped, so a check on
 * something built or animated needs steps before it.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Online;

/// <summary>The board and achievement tables as the player sees and drags them.</summary>
public sealed class BoardTablesTests : IDisposable
{
    /// <summary>
    /// Gives SuddenDeath nine rows and leaves the other two boards empty for the empty-board test.
    /// The stored ranks 7, 0 and 3 disagree with the rows' places, so a table that showed them
    /// would fail the numbering check.
    /// </summary>
    private const string SixRows = """
        {"TimeAttack":{"Data":[],"EntryCount":10,"Descending":true},
         "SuddenDeath":{"Data":[{"Score":90,"Rank":7,"Date":"10:00 2026-01-01"},{"Score":80,"Rank":0,"Date":"11:00 2026-01-02"},{"Score":70,"Rank":3,"Date":"12:00 2026-01-03"},
           {"Score":60,"Rank":0,"Date":"13:00 2026-01-04"},{"Score":50,"Rank":0,"Date":"14:00 2026-01-05"},{"Score":40,"Rank":0,"Date":"15:00 2026-01-06"},
           {"Score":30,"Rank":0,"Date":"16:00 2026-01-07"},{"Score":20,"Rank":0,"Date":"17:00 2026-01-08"},{"Score":10,"Rank":0,"Date":"18:00 2026-01-09"}],"EntryCount":10,"Descending":true},
         "Challenges":{"Data":[],"EntryCount":10,"Descending":true}}
        """;

    /// <summary>
    /// The language is chosen through a static call and not on one engine, so a test that picked
    /// German or Persian has to put English back for the tests that follow.
    /// </summary>
    public void Dispose() => Localization.Choose(Languages.EnglishName);

    [Theory]
    [InlineData("English (United States)", "SCORE : ", "DATE : ")]
    [InlineData("German (Germany)", "PUNKTE : ", "DATUM : ")]
    [InlineData("Persian (Iran)", "امتیاز : ", "تاریخ : ")]
    public void RowsAreNumberedInStoredOrderWhateverRankTheyCarry(string language, string score, string date)
    {
        using var menu = OpenBoard(SixRows, "SuddenDeath", language);
        var table = menu.Engine.FindComponent<CTableView>()!;
        // The cells are taken in the table's own order, so the index of a cell stands for the
        // place of its row.
        var cells = table._CellArray.Select(c => c.GetComponent<CScoreCell>()!).ToList();
        Assert.Equal(9, cells.Count);
        Assert.Equal(["1", "2", "3"], cells.Take(3).Select(c => c._Textfield1!.Text));
        // The label and number are joined first and then put through Localization.Drawn, because
        // the cell holds the text in its drawn form. For the first English row the input is "SCORE
        // : 90".
        Assert.Equal(new[] { 90, 80, 70 }.Select(n => Localization.Drawn(score + n)), cells.Take(3).Select(c => c._Textfield2!.Text));
        Assert.Equal(Localization.Drawn(date + "10:00 2026-01-01"), cells[0]._Textfield3!.Text);
        // The counterpart of the empty-board test: the notice object exists here too, but its text
        // component is switched off.
        Assert.False(menu.Engine.Find("EmptyText")!.GetComponent<UiText>()!.Enabled);
    }

    [Fact]
    public void AResizedWindowGetsATableLaidOutAfreshWithTheSameRows()
    {
        using var menu = OpenBoard(SixRows, "SuddenDeath");
        var before = menu.Engine.FindComponent<CTableView>()!;
        // Measured before the resize, since the table it belongs to is replaced by the steps that
        // follow.
        var width = before._CellArray[0].Transform.Find("Band")!.LossyScale.X;
        menu.Engine.Screen.Resize(1280, 720);
        menu.Host.Step(3);
        var after = menu.Engine.FindComponent<CTableView>()!;
        // The table is a new component, so code that kept a reference to the earlier one would be
        // looking at the wrong object.
        Assert.NotSame(before, after);
        Assert.Equal(["1", "2", "3"], after._CellArray.Take(3).Select(c => c.GetComponent<CScoreCell>()!._Textfield1!.Text));
        // Equal row numbers alone would also pass with the old layout. A band less than half as
        // wide shows that the new table was measured for the new window.
        Assert.True(after._CellArray[0].Transform.Find("Band")!.LossyScale.X < width * 0.5f);
    }

    [Theory]
    [InlineData("TimeAttack", "TIME ATTACK")]
    [InlineData("Challenges", "CHALLENGES")]
    public void AnEmptyBoardSaysSoAndShowsNoRows(string button, string heading)
    {
        using var menu = OpenBoard(SixRows, button);
        Assert.Empty(menu.Engine.FindComponent<CTableView>()!._CellArray);
        // An empty board is reported twice, in the log and on the screen, and both are checked.
        Assert.True(menu.Engine.Log.Contains("No Data available"));
        Assert.True(menu.Engine.Find("EmptyText")!.GetComponent<UiText>()!.Enabled);
        Assert.Equal(heading, menu.TextOf("HeaderText"));
    }

    [Fact]
    public void WithNoBoardChosenTheScreenShowsOnlyItsHeading()
    {
        using var menu = MenuGame.Start();
        // Loading the screen directly skips the selection screen, where a click would have chosen
        // a board.
        menu.Screens.LoadScreen("LeaderBoardScreen");
        menu.WaitFor<LeaderBoardScreenGUIItemsManager>();
        Assert.Null(menu.Engine.FindComponent<CTableView>());
        Assert.Equal("LEADERBOARDS", menu.TextOf("HeaderText"));
        Assert.False(menu.Engine.Find("OnlineButton")!.GetComponent<Swish.Platform.UI.UiImage>()!.Enabled);
    }

    [Fact]
    public void AVerticalTableIgnoresSidewaysDragsAndGlidesBackInsideItsBounds()
    {
        using var menu = OpenBoard(SixRows, "SuddenDeath");
        var table = menu.Engine.FindComponent<CTableView>()!;
        // The resting place is the reference for all that follows: unchanged by the sideways drag,
        // exceeded after the flick and reached again at the end.
        var start = table.Transform.Position;
        var screen = menu.Engine.Screen;
        var middle = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);

        menu.Host.Drag(middle - new Vector2(200f, 0f), middle + new Vector2(200f, 0f), 10);
        // Half a second passes before the comparison, so a late glide would show up as well as a
        // movement during the drag.
        menu.Host.StepSeconds(0.5f);
        Assert.Equal(start, table.Transform.Position);

        // A quick flick up carries the rows on after the finger lifts, then they come to rest inside the bounds.
        var release = menu.Engine.Time.Time;
        menu.Host.Drag(middle, middle + new Vector2(0f, 120f), 4);
        var lifted = table.Transform.Position.Y;
        // The drag is over by now, so a further rise in these steps can only come from the speed
        // the flick left behind.
        menu.Host.Step(5);
        Assert.True(table.Transform.Position.Y > lifted, "no inertia after the throw");
        // Both conditions are needed: the table must have come to rest and must no longer count
        // the pointer as active.
        Assert.True(menu.Host.StepUntil(() => table.meState == eScrollState.Scorll_Settled && !table.mbMouseActive, 5f));
        // The bounds limit the table's own Y position, from y up to y + height.
        Assert.InRange(table.Transform.Position.Y, table._Bounds.y, table._Bounds.y + table._Bounds.height);
        Assert.True(table.Transform.Position.Y > start.Y);
        Assert.True(menu.Engine.Time.Time > release);

        // Dragged far below its start, it glides back to it.
        menu.Host.Drag(middle, middle - new Vector2(0f, 150f), 10);
        Assert.True(menu.Host.StepUntil(() => table.meState == eScrollState.Scorll_Settled, 5f));
        // Compared to four decimals, because the glide need not end on exactly the same float.
        Assert.Equal(start.Y, table.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The three cases are earned, untouched and under way. Both 100 and 0 leave the percentage
    /// text empty, while 45.5 gives "45%": the fraction is cut off, as rounding would give 46.
    /// </summary>
    [Theory]
    [InlineData(100f, true, "")]
    [InlineData(0f, false, "")]
    [InlineData(45.5f, false, "45%")]
    public void AnAchievementShowsItsTrophyOnlyWhenEarnedAndItsPercentageOnlyUnderWay(float percentage, bool trophy, string shown)
    {
        using var menu = MenuGame.Start();
        // Set before the screen is opened, so that the cells are filled with this percentage.
        AchHandler.Instance(menu.Engine).SetPercentageAchieved("ComboKing", percentage);
        menu.Click("AchievementButton");
        menu.WaitFor<AchievementScreenGUIItemsManager>();
        menu.Host.Step(2);
        var cells = menu.Engine.FindComponent<CTableView>()!._CellArray.Select(c => c.GetComponent<CAchievementCell>()!).ToList();
        Assert.Equal(8, cells.Count);
        // Single also fails the test when the title is missing or appears twice.
        var combo = cells.Single(c => c._Textfield1!.Text == "Combo King");
        Assert.Equal(shown, combo._Textfield3!.Text);
        // The image always has to match the case: the trophy texture when earned, some other one
        // when not.
        Assert.Equal(trophy, combo._ImageField1!.GetComponent<UiImage>()!.Texture == combo._TrophyTexture);
        Assert.Equal("Make ten clean baskets in a row.", combo._Textfield2!.Text);
    }

    [Fact]
    public void BackFromABoardForgetsTheChoiceAndRemovesTheTable()
    {
        using var menu = OpenBoard(SixRows, "SuddenDeath");
        // Shows that the camera was there at first, which gives the check for its absence at the
        // end its meaning.
        Assert.NotNull(menu.Engine.Find("LeaderBoardCamera(Clone)"));
        menu.Click("BackBG");
        menu.WaitFor<SelectLeaderBoardScreenGUIItemsManager>();
        // The choice must fall back to Default, or the game would still hold the board that was
        // just left.
        Assert.Equal(MainGameManager.LeaderBoard.Default, menu.Game.leaderboard);
        Assert.Null(menu.Engine.FindComponent<CTableView>());
        Assert.Null(menu.Engine.Find("ScoreTableHeader(Clone)"));
        Assert.Null(menu.Engine.Find("LeaderBoardCamera(Clone)"));
    }

    [Fact]
    public void ClearingTheScoresTakesASecondTap()
    {
        using var menu = MenuGame.Start();
        ScoreHandler.Instance(menu.Engine).PostScore(42, "TimeAttack");
        menu.Click("LeaderBoardButton");
        menu.WaitFor<SelectLeaderBoardScreenGUIItemsManager>();
        menu.Click("ClearBG");
        // After the first tap the score must still be there.
        Assert.Contains("42", ScoreHandler.Instance(menu.Engine).GetScoreDataFor("TimeAttack"), StringComparison.Ordinal);
        menu.Click("ClearBG");
        // The second tap empties Data but keeps EntryCount and Descending. The text is compared
        // exactly, so the order of the keys counts too.
        Assert.Equal("""{"Data":[],"EntryCount":10,"Descending":true}""", ScoreHandler.Instance(menu.Engine).GetScoreDataFor("TimeAttack"));
    }

    // A row names its game's replay by file name; only a plain name of a file the library still keeps opens.
    [Fact]
    public void ARowOpensItsGamesKeptReplayAndAnyOtherRowDoesNothing()
    {
        // One row for each case: a replay that is kept, one whose file is gone, a row without a
        // replay, and a name that climbs out of the folder.
        const string Rows = """
            {"TimeAttack":{"Data":[{"Score":90,"Rank":0,"Date":"10:00 2026-01-01","Replay":"20260101-100000-000-timeattack-90.swishreplay"},
               {"Score":80,"Rank":0,"Date":"11:00 2026-01-02","Replay":"20260102-110000-000-timeattack-80.swishreplay"},
               {"Score":70,"Rank":0,"Date":"12:00 2026-01-03"},
               {"Score":60,"Rank":0,"Date":"13:00 2026-01-04","Replay":"../kept.swishreplay"}],"EntryCount":10,"Descending":true},
             "SuddenDeath":{"Data":[],"EntryCount":10,"Descending":true},"Challenges":{"Data":[],"EntryCount":10,"Descending":true}}
            """;
        using var menu = OpenBoard(Rows, "TimeAttack");
        var data = menu.Engine.Options.ResolvedDataDirectory;
        var library = ReplayLibrary.In(data, menu.Engine.Log).Folder;
        Directory.CreateDirectory(library);
        // Only the first row's file is created; the second row names a file that is left out.
        File.WriteAllBytes(Path.Combine(library, "20260101-100000-000-timeattack-90.swishreplay"), [1]);
        // This file really exists under the name the last row climbs to, so refusing that row does
        // not merely rest on a missing file.
        File.WriteAllBytes(Path.Combine(data, "kept.swishreplay"), [1]);
        var cells = menu.Engine.FindComponent<CTableView>()!._CellArray;
        for (var i = 0; i < cells.Count; i++)
        {
            // The bands share one name and the host clicks by name, so each needs its own before a
            // given row can be tapped.
            cells[i].Transform.Find("Band")!.GameObject.Name = $"Row{i}";
        }

        // Row0 comes last because its tap opens a replay, and the other three need the board still
        // on the screen.
        foreach (var row in new[] { "Row1", "Row2", "Row3", "Row0" })
        {
            Assert.True(menu.Host.Click(row), $"{row} has no place on the screen");
            menu.Host.Step();
        }

        // Exactly one line is expected, so a second opening, or one from another row, fails the
        // test.
        Assert.Equal(["Watch replay 20260101-100000-000-timeattack-90.swishreplay"], menu.Engine.Log.Lines.Where(l => l.StartsWith("Watch replay", StringComparison.Ordinal)));
        Assert.DoesNotContain(menu.Engine.Log.Lines, l => l.Contains("No replay", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The button name is also the board's key in the document. The caller owns the returned game
    /// and must dispose it.
    /// </summary>
    private static MenuGame OpenBoard(string document, string button, string language = Languages.EnglishName)
    {
        var menu = MenuGame.Start();
        Localization.Choose(language);
        menu.Engine.Store.SetString("ScoreHandlerData", document);

        // The boards read the store again once their object is gone.
        menu.Engine.Destroy(menu.Engine.Find(ScoreHandler.ObjectName));
        // Lets the removal take effect before a screen asks for the scores; otherwise the old
        // object could still answer with what it read earlier.
        menu.Host.Step();
        menu.Click("LeaderBoardButton");
        menu.WaitFor<SelectLeaderBoardScreenGUIItemsManager>();
        menu.Click(button);
        menu.WaitFor<LeaderBoardScreenGUIItemsManager>();
        // Gives the screen time to build its table before a test looks for the cells.
        menu.Host.Step(2);
        return menu;
    }
}
