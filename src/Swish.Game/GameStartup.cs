using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.Scene;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.Screens.Sample;
using Swish.Game.UI.Style;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Services;

namespace Swish.Game;

/// <summary>Builds the scene the program opens on; every host (window, tests, benchmark) starts the game here.</summary>
public static class GameStartup
{
    private const float NoSoundNoticeSeconds = 5f;

    /// <summary>Starts painting (or reading) the court's pictures, a new player's ball and court dress, and the menus' backdrop on spare cores, for a host with other work to do before <see cref="Boot"/>.</summary>
    /// <remarks>
    /// Each picture is made once: the scene waits for one still being painted instead of painting it again. The
    /// backdrop is painted for a screen <paramref name="screenHeight"/> pixels high, the window's asked-for height.
    /// </remarks>
    public static Task PaintAhead(int screenHeight)
    {
        UiArt.PaintFor(screenHeight);
        Lazy<Texture2D>[] scene = [.. CourtTextures.All, .. EnvironmentCatalogue.StarterPictures, BallCatalogue.StarterSurface];
        Func<Texture2D>[] pictures = [UiArt.Background, .. scene.Select(picture => (Func<Texture2D>)(() => picture.Value))];
        return Task.Run(() => Parallel.ForEach(pictures, paint => paint()));
    }

    public static void Boot(Engine engine, CommandLine commandLine)
    {
        engine.Log.Write($"Swish starting at {commandLine.Width}x{commandLine.Height}");
        UiArt.PaintFor(engine.Screen.Height);
        if (commandLine.UiSample is { } sample)
        {
            Localization.Load(engine);
            UiSampleScene.Build(engine, sample);
            return;
        }

        var court = CourtScene.Build(engine);
        var tuningText = engine.Resources.LoadText(PlayTuning.ResourceName);
        var tuning = PlayTuning.Parse(tuningText, engine.Log);
        PlayScene.Build(engine, court, tuning);
        if (engine.Managers.Get<ReplayRecorder>() is { } recorder)
        {
            recorder.TuningHash = ReplayRecorder.HashOf(tuningText);
        }

        // The catalogue dresses the court: the ball in play and the chosen environment replace these materials' looks.
        var catalogue = ProgressScene.Build(engine).GetComponent<BallandEnvironmentManager>()!;
        catalogue.BallMaterial = court.Art.Ball;
        catalogue.BallPhysicsMaterial = court.Surfaces.Ball;
        catalogue.EnvironmentMaterials = [court.Art.LaneFloor, court.Art.Wall, court.Art.TrayFloor, null, court.Art.BackWall, null, null];

        // The game opens on its main menu; "--play" and "--autoplay" find their way from there by clicking items by name.
        MenuScene.Build(engine);
        engine.CreateObject("UiArtScale").AddComponent<UiArtScaleFollower>();
        if (commandLine.PlayMode is not null || commandLine.Autoplay)
        {
            var pilot = engine.CreateObject("MenuPilot").AddComponent<MenuPilot>();
            pilot.Autoplay = commandLine.Autoplay;
            pilot.Daily = commandLine.PlayMode == "daily";
            pilot.Mode = commandLine.PlayMode switch
            {
                "suddendeath" => GameMode.SuddenDeath,
                "challenges" => GameMode.Challenges,
                _ => GameMode.Arcade,
            };
        }

        // Without a sound device the music and sound switches would seem to work: the player is told once.
        if (engine.Audio.NoDevice)
        {
            ScreenNotice.Show(engine, Localization.Drawn(Localization.Tr("NoSoundDevice")), NoSoundNoticeSeconds);
        }

        if (commandLine.Clicks.Count > 0)
        {
            engine.CreateObject("ClickPath").AddComponent<ClickPath>().Items = commandLine.Clicks;
        }

        if (commandLine.Autoplay)
        {
            engine.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        }
    }
}
