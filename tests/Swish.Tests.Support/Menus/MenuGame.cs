using System.Globalization;
using System.Numerics;
using Swish.Game;
using Swish.Game.Court;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Art;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Tests.Menus;

/// <summary>The real game booted headless onto its main menu, driven by clicks on items by name and by swipes.</summary>
internal sealed class MenuGame : IDisposable
{
    private MenuGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Platform.Engine Engine => Host.Engine;

    public MainGameManager Game => MainGameManager.instance!;

    public ScreenManager Screens => Engine.Find("ScreenManager")!.GetComponent<ScreenManager>()!;

    /// <summary>The screen the main screen manager shows.</summary>
    public GUIItemsManager? Shown => Screens.mcurGUIItemsManager;

    /// <summary>Boots the game and runs until the main menu has settled.</summary>
    public static MenuGame Start(int seed = 1, params string[] flags) =>
        Start(new EngineOptions { LogToStandardError = false, Seed = seed }, flags);

    /// <summary>Boots the game with <paramref name="options"/> (a data folder of the test's own, say) and runs until the main menu has settled.</summary>
    public static MenuGame Start(EngineOptions options, params string[] flags) => Boot(new HeadlessHost(options), flags);

    /// <summary>Boots the game as the window does, keeping its painted pictures in <paramref name="dataDirectory"/> (empty: a first start), and runs until the main menu has settled.</summary>
    public static MenuGame StartKeepingPictures(string dataDirectory)
    {
        var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1, DataDirectory = dataDirectory });
        host.Engine.Pictures = PaintedPictures.Open(dataDirectory, host.Engine.Log);
        return Boot(host, []);
    }

    private static MenuGame Boot(HeadlessHost host, string[] flags)
    {
        host.Engine.Services.Connectivity = new SteadyConnectivity(host.Engine.Completions);
        GameStartup.Boot(host.Engine, CommandLine.Parse([.. flags, "--seed", host.Engine.Options.Seed.ToString(CultureInfo.InvariantCulture)]));
        var game = new MenuGame(host);
        game.WaitFor<MainScreenGUIItemsManager>();
        return game;
    }

    /// <summary>Boots onto the main menu and clicks into play of <paramref name="mode"/>.</summary>
    public static MenuGame StartPlaying(GameMode mode, int seed = 1)
    {
        var menu = Start(seed);
        menu.Click(mode switch
        {
            GameMode.SuddenDeath => "SuddenDeathButton",
            GameMode.Challenges => "ChallengeButton",
            _ => "TimeAttackButton",
        });
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        if (mode == GameMode.Challenges)
        {
            menu.WaitFor<ChallengeDetailsGUIItemsManager>();
            menu.Click("PlayButton");
        }

        menu.WaitFor<GameplayScreenGUIItemsManager>();
        return menu;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Runs until the main screen manager shows a settled screen of type <typeparamref name="T"/>.</summary>
    public T WaitFor<T>(float maxSeconds = 10f)
        where T : GUIItemsManager
    {
        Assert.True(Host.StepUntil(() => Shown is T { State: eGUI_ITEMS_MANAGER_STATE.Settled }, maxSeconds), $"{typeof(T).Name} never settled; shown: {Shown?.GetType().Name}");
        return (T)Shown!;
    }

    /// <summary>Waits until item <paramref name="name"/> can be clicked and its screen takes taps, then clicks its centre.</summary>
    public void Click(string name, float maxSeconds = 5f)
    {
        Assert.True(Host.StepUntil(() => Engine.Find(name) is { } item && item.GetComponent<UiButton>() is { CanClick: true } && item.GetComponent<GUIItem>()?._guiItemsManager is { TakesTaps: true }, maxSeconds), $"{name} never clickable");
        Assert.True(Host.Click(name), $"{name} has no place on the screen");
    }

    /// <summary>Swipes the first resting ball towards the hoop, as a player's quick flick; false when no ball lies ready.</summary>
    public bool Throw(float lengthOfScreen = 0.24f)
    {
        var ball = RestingBall();
        var hoop = Engine.Find("Target");
        if (ball is null || hoop is null)
        {
            Host.Step();
            return false;
        }

        var from = ScreenOf(ball.Transform.Position);
        var towards = Vector2.Normalize(ScreenOf(hoop.Transform.Position) - from);
        Host.Drag(from, from + (towards * lengthOfScreen * Engine.Screen.Height), 7);
        return true;
    }

    /// <summary>Throws until a screen of type <typeparamref name="T"/> shows, at most <paramref name="maxSeconds"/> of play.</summary>
    public void PlayUntil<T>(float maxSeconds)
        where T : GUIItemsManager
    {
        var end = Engine.Time.Time + maxSeconds;
        while (Shown is not T && Engine.Time.Time < end)
        {
            if (Throw())
            {
                Host.StepSeconds(0.4f);
            }
        }

        Assert.IsType<T>(Shown);
    }

    // The clock is cut to half a second, as if the minute had nearly gone; the offer follows.
    public GetMoreTimeGUIItemsManager RunOutOfTime()
    {
        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.5f;
        return WaitFor<GetMoreTimeGUIItemsManager>(6f);
    }

    /// <summary>Runs the clock out and skips the offer; the game over screen has settled.</summary>
    public GameOverScreenGUIItemsManager SkipToGameOver()
    {
        RunOutOfTime();
        Click("SkipBG");
        return WaitFor<GameOverScreenGUIItemsManager>();
    }

    /// <summary>Throws swipes <paramref name="lengthOfScreen"/> long until <paramref name="done"/> holds, at most <paramref name="maxSeconds"/> of play; whether it holds.</summary>
    public bool ThrowUntil(Func<bool> done, float maxSeconds, float lengthOfScreen = 0.24f)
    {
        var end = Engine.Time.Time + maxSeconds;
        while (!done() && Engine.Time.Time < end)
        {
            if (Throw(lengthOfScreen))
            {
                Host.StepSeconds(0.5f);
            }
        }

        return done();
    }

    /// <summary>Opens the statistics screen from the main menu and waits until its pages have settled.</summary>
    public void OpenStats()
    {
        Click("StatsButton");
        WaitFor<StatsScreenGUIItemsManager>();
        Assert.True(Host.StepUntil(() => Engine.FindComponent<StatsShoScroll>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 5f));
    }

    public string TextOf(string name) => Engine.Find(name)?.GetComponent<UiText>()?.Text ?? "";

    private GameObject? RestingBall() =>
        Game.CurrentBallsInGamePlay.FirstOrDefault(b => !b.IsDestroyed
            && b.GetComponent<FlickItemHandler>()?.states == States.Ready
            && b.GetComponent<Rigidbody>()!.Velocity.Length() < 0.3f
            && b.Transform.Position.Z < 1.8f);

    private Vector2 ScreenOf(Vector3 world)
    {
        var p = Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
