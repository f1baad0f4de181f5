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

    /// <summary>Starts painting (or reading) the menus' backdrop on a spare core, for a host with other work to do before <see cref="Boot"/>.</summary>
    /// <remarks>
    /// The backdrop is made once: the loading screen waits for it if it is still being painted. It is painted for a
    /// screen <paramref name="screenHeight"/> pixels high, the window's asked-for height.
    /// </remarks>
    public static Task PaintAhead(int screenHeight)
    {
        UiArt.PaintFor(screenHeight);
        return Task.Run(UiArt.Background);
    }

    /// <summary>Paints (or reads) the pictures play shows and the menus cover, the court's and a new player's ball and court dress, on spare cores.</summary>
    /// <remarks>
    /// For a host whose menu has settled: play's first frame then finds them ready instead of painting them, and the
    /// start never waited for them. Each is made once; play waits for one still being painted.
    /// </remarks>
    public static Task PaintLater() => Task.Run(() => Parallel.ForEach(LaterPictures, picture => _ = picture.Value.Pixels));

    /// <summary>The pictures <see cref="PaintLater"/> paints; the arena's dress is the court's own wood and walls.</summary>
    internal static IEnumerable<Lazy<Texture2D>> LaterPictures => [.. CourtTextures.All, .. EnvironmentCatalogue.StarterPictures, BallCatalogue.StarterSurface];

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
