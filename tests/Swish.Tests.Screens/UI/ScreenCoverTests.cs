/*
 * Checks the interface's answer to whether it hides the whole view. A single hand-made picture is
 * tried first, with its place, size, tint and pixels varied; then the real game is watched from
 * boot to the settled main menu, and on into play. The answer must be true only while nothing of
 * the court could be seen, since a wrong true would leave the scene undrawn behind a gap.
 */
using System.Numerics;
using Swish.Game;
using Swish.Game.Screens;
using Swish.Game.Screens.InPlay;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.UI;

/// <summary>When a screen hides the whole view, the window skips the 3D scene under it.</summary>
public sealed class ScreenCoverTests
{
    /// <summary>
    /// A tint alpha of 0.5 already counts as fully opaque, so 0.7 still covers and 0.25 is half
    /// faded. The strip row centres a full-height picture at 0.45, so it reaches only 0.95 and
    /// leaves the top 0.05 open.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float, bool> Pictures => new()
    {
        { "opaque, whole screen", new Vector3(0.5f, 0.5f, 0f), Vector3.One, 0.5f, 1f, true },
        { "larger than the screen", new Vector3(0.5f, 0.5f, 0f), new Vector3(1.2f, 1.5f, 1f), 0.5f, 1f, true },
        { "half tint, still opaque", new Vector3(0.5f, 0.5f, 0f), Vector3.One, 0.7f, 1f, true },
        { "faded in halfway", new Vector3(0.5f, 0.5f, 0f), Vector3.One, 0.25f, 1f, false },
        { "see-through pixels", new Vector3(0.5f, 0.5f, 0f), Vector3.One, 0.5f, 0.9f, false },
        { "a strip short of the top", new Vector3(0.5f, 0.45f, 0f), Vector3.One, 0.5f, 1f, false },
        { "a card", new Vector3(0.5f, 0.5f, 0f), new Vector3(0.8f, 0.6f, 1f), 0.5f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_an_opaque_picture_over_the_whole_view_covers_it(string what, Vector3 position, Vector3 scale, float tintAlpha, float pixelAlpha, bool covers)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var item = host.Engine.CreateObject("Backdrop");
        item.Transform.Position = position;
        item.Transform.LocalScale = scale;
        var picture = new Texture2D("Backdrop", 2, 2);
        for (var i = 0; i < 4; i++)
        {
            // Only the last of the four pixels takes the row's alpha, so a single see-through
            // pixel is enough to stop the picture from covering.
            picture.SetPixel(i % 2, i / 2, new Color(0.1f, 0.2f, 0.3f, i == 3 ? pixelAlpha : 1f));
        }

        picture.Apply();
        var image = item.AddComponent<UiImage>();
        image.Texture = picture;
        image.Color = new Color(0.5f, 0.5f, 0.5f, tintAlpha);

        Assert.True(covers == host.Engine.Ui.CoversScreen(), what);
        // An inactive picture must not count, even in the rows where it covered a moment before.
        item.SetActive(false);
        Assert.False(host.Engine.Ui.CoversScreen());
    }

    [Fact]
    public void From_the_first_frame_to_the_settled_main_menu_the_court_never_shows()
    {
        // The court's pictures are painted after the menu has settled: nothing may show the court before.
        using var game = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        GameStartup.Boot(game.Engine, CommandLine.Parse(["--seed", "1"]));
        var frames = 0;
        // A menu that doesn't exist yet gives null, which also fails the pattern, so the loop runs
        // on through the loading screen. The cap of 250 frames ends it if the menu never settles.
        while (game.Engine.Find(ScreenNames.MainMenu + "(Clone)")?.GetComponent<GUIItemsManager>() is not { State: eGUI_ITEMS_MANAGER_STATE.Settled } && frames < 250)
        {
            game.Step();
            frames++;
            Assert.True(game.Engine.Ui.CoversScreen(), $"the court shows in frame {frames}");
        }

        // Reaching 250 means the menu never settled, and 0 would mean that no frame was checked at
        // all.
        Assert.InRange(frames, 1, 249);
    }

    [Fact]
    public void The_main_menu_hides_the_court_and_play_shows_it()
    {
        using var game = MenuGame.Start();
        Assert.True(game.Engine.Ui.CoversScreen());

        game.Click("TimeAttackButton");
        game.Click("PlayButton");
        game.WaitFor<GameplayScreenGUIItemsManager>();

        Assert.False(game.Engine.Ui.CoversScreen());
    }
}
