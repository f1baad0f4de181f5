using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Input;

namespace Swish.Game.Replays;

/// <summary>Plays a replay on a fresh engine: sets up what the game started from, launches it, then feeds it its frames one by one.</summary>
/// <remarks>
/// The engine must be new and its store a throw-away one: the replay's coins, ball, court and upgrades are written
/// into it before the scene is built, and nothing of the player's own progress is near. A host calls
/// <see cref="Feed"/> before each frame and runs the frame with the time step it returns, until <see cref="Done"/>.
/// </remarks>
public sealed class ReplayPlayback
{
    /// <summary>Frames the menus run before the launch, so every component of the scene has started, as in a game.</summary>
    public const int SettlingFrames = 10;

    private readonly Engine engine;
    private readonly ReplayRecorder? recorder;
    private int eventIndex;

    private ReplayPlayback(Engine engine, Replay replay, ReplayRecorder? recorder)
    {
        this.engine = engine;
        Replay = replay;
        this.recorder = recorder;
    }

    /// <summary>The replay being played.</summary>
    public Replay Replay { get; }

    /// <summary>Frames fed so far.</summary>
    public int Frame { get; private set; }

    /// <summary>True once the game ended or every frame was fed.</summary>
    public bool Done => Frame >= Replay.Frames.Count || recorder?.Finished is not null;

    /// <summary>Writes the replay's starting values into the new engine's store, builds the scene and launches the game.</summary>
    /// <remarks><paramref name="settle"/> runs one frame of the menus before the launch, the host's own way of running a frame.</remarks>
    public static ReplayPlayback Start(Engine engine, Replay replay, Action<float> settle)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(settle);
        var header = replay.Header;
        Prepare(engine, header);
        engine.Screen.Resize(header.Width, header.Height);
        GameStartup.Boot(engine, new CommandLine { Width = header.Width, Height = header.Height });
        for (var i = 0; i < SettlingFrames; i++)
        {
            settle(0.02f);
        }

        var recorder = engine.Managers.Get<ReplayRecorder>();
        var playback = new ReplayPlayback(engine, replay, recorder);
        if (recorder is null || engine.Managers.Get<MainGameManager>() is not { } game)
        {
            return playback;
        }

        recorder.Playback = replay;
        if (header.Ladder is { } ladder && engine.Managers.Get<Scoring.ScoreManager>() is { } rules)
        {
            ladder.ApplyTo(rules, game);
        }

        game.RunningMode = header.Mode;
        game.CurrentGameMode = header.Mode switch { 1 => "TimeAttack", 2 => "SuddenDeath", _ => "Challenge" };
        game.DailyDay = header.DailyDay;
        GameLaunch.Play(engine, engine.Find("ScreenManager")?.GetComponent<ScreenManager>());
        engine.SetClock(new(header.ClockSeconds, header.PhysicsLag));
        return playback;
    }

    /// <summary>Reads, plays and judges <paramref name="file"/> on a headless engine of its own: the check a server runs.</summary>
    public static ReplayVerdict Check(ReadOnlySpan<byte> file) => Check(ReplayReader.Read(file));

    /// <summary>Plays and judges the replay <paramref name="load"/> read, or refuses it with the reader's problem.</summary>
    public static ReplayVerdict Check(ReplayLoad load)
    {
        ArgumentNullException.ThrowIfNull(load);
        return load.Replay is { } replay ? Check(replay) : new ReplayVerdict(ReplayVerdictKind.Refused, $"Replay refused: {load.Problem}", null, null);
    }

    /// <summary>Plays and judges <paramref name="replay"/> on a headless engine of its own.</summary>
    /// <param name="replay">The game to play again.</param>
    /// <param name="outcomeOnly">Runs only what decides the game (<see cref="EngineOptions.OutcomeOnly"/>: no sound is made); false runs all a headless game does. The verdict is the same.</param>
    public static ReplayVerdict Check(Replay replay, bool outcomeOnly = true)
    {
        ArgumentNullException.ThrowIfNull(replay);

        // No server, whatever the settings name: a replay played again is no new game to send anywhere.
        var options = new EngineOptions { Seed = replay.Header.Seed, LogToStandardError = false, OutcomeOnly = outcomeOnly, ServerUrl = "" };
        using var host = new Platform.Hosting.HeadlessHost(options, replay.Header.Width, replay.Header.Height);
        var engine = host.Engine;
        void Run(float seconds)
        {
            engine.RunFrame(seconds);
            engine.Audio.Advance(seconds);
        }

        var playback = Start(engine, replay, Run);
        if (playback.Refusal() is { } refused)
        {
            return refused;
        }

        while (!playback.Done)
        {
            Run(playback.Feed());
        }

        return playback.Verdict();
    }

    /// <summary>Sets the next frame's input and screen as recorded and returns its time step.</summary>
    public float Feed()
    {
        if (Frame >= Replay.Frames.Count)
        {
            return 0.02f;
        }

        var events = Replay.Events;
        for (; eventIndex < events.Count && events[eventIndex].Frame <= Frame; eventIndex++)
        {
            if (events[eventIndex] is { Kind: ReplayEventKind.Resize } resize)
            {
                engine.Screen.Resize(resize.A, resize.B);
            }
        }

        var frame = Replay.Frames[Frame++];
        engine.Input.SetPointer(frame.Pointer, frame.Pressed);
        for (var key = 0; key < 8; key++)
        {
            engine.Input.SetKey((KeyCode)key, (frame.Keys & (1 << key)) != 0);
        }

        return frame.Seconds;
    }

    /// <summary>The verdict once <see cref="Done"/>: the same result, state and length, or what differs.</summary>
    public ReplayVerdict Verdict()
    {
        var want = Replay.Result;
        var mode = ReplayLibrary.ModeName(Replay.Header);
        if (recorder?.Finished is not { } finished)
        {
            return new ReplayVerdict(ReplayVerdictKind.DoesNotReproduce, $"Replay does not reproduce: the game did not end in its {Replay.Frames.Count} frames{OtherBuild()}", Replay, null);
        }

        var got = finished.Result;
        var differences = new List<string>();
        Compare(differences, "score", want.Score, got.Score);
        Compare(differences, "baskets", want.Baskets, got.Baskets);
        Compare(differences, "best combo", want.BestCombo, got.BestCombo);
        Compare(differences, "frames", Replay.Frames.Count, finished.Frames);
        if (want.StateHash != got.StateHash)
        {
            differences.Add(string.Create(CultureInfo.InvariantCulture, $"state hash {got.StateHash:x16} instead of {want.StateHash:x16}"));
        }

        return differences.Count == 0
            ? new ReplayVerdict(ReplayVerdictKind.Reproduces, string.Create(CultureInfo.InvariantCulture, $"Replay over: {mode} score {got.Score}, baskets {got.Baskets}, best combo {got.BestCombo}"), Replay, got)
            : new ReplayVerdict(ReplayVerdictKind.DoesNotReproduce, $"Replay does not reproduce: {string.Join(", ", differences)}{OtherBuild()}", Replay, got);
    }

    // Another build with the same tuning may play the same frames otherwise: that, not an edited file, may be why.
    private string OtherBuild() =>
        Replay.Header.Build == GameVersion.Build ? "" : $" (recorded by build \"{Replay.Header.Build}\"; this is build \"{GameVersion.Build}\")";

    /// <summary>A verdict of refusal when this build cannot play the replay as recorded: other tuning or another catalogue; else null.</summary>
    public ReplayVerdict? Refusal()
    {
        var header = Replay.Header;
        if (recorder is null)
        {
            return new ReplayVerdict(ReplayVerdictKind.Refused, "Replay refused: this game has no court to play it on", Replay, null);
        }

        if (header.TuningHash != recorder.TuningHash)
        {
            return new ReplayVerdict(ReplayVerdictKind.Refused, $"Replay refused: it was recorded with other tuning (by {header.Build})", Replay, null);
        }

        return header.CatalogueHash != recorder.CatalogueHash()
            ? new ReplayVerdict(ReplayVerdictKind.Refused, $"Replay refused: its ball or court plays otherwise in this build (recorded by {header.Build})", Replay, null)
            : null;
    }

    private static void Compare(List<string> differences, string what, int want, int got)
    {
        if (want != got)
        {
            differences.Add(string.Create(CultureInfo.InvariantCulture, $"{what} {got} instead of {want}"));
        }
    }

    // The recorded game's starting values, as the store of a player who had them would hold them.
    private static void Prepare(Engine engine, ReplayHeader header)
    {
        var store = engine.Store;
        store.SetInt(SaveKeys.FirstTime, 1);
        store.SetInt(SaveKeys.OneTimeAddCoins, 1);
        store.SetInt(SaveKeys.TotalAvailableCoin, header.Coins);
        for (var i = 0; i < BallCatalogue.Count; i++)
        {
            store.SetInt(SaveKeys.Indexed(SaveKeys.BallIsAvailable, i), i == 0 || i == header.Ball ? 1 : 0);
            store.SetInt(SaveKeys.Indexed(SaveKeys.BallIsSelected, i), i == header.Ball ? 1 : 0);
        }

        for (var i = 0; i < EnvironmentCatalogue.Count; i++)
        {
            store.SetInt(SaveKeys.Indexed(SaveKeys.EnvironmentIsAvailable, i), i == 0 || i == header.Court ? 1 : 0);
            store.SetInt(SaveKeys.Indexed(SaveKeys.EnvironmentIsSelected, i), i == header.Court ? 1 : 0);
        }

        store.SetInt(SaveKeys.Indexed(SaveKeys.CharacterSelected, 0), 1);
        store.SetInt(SaveKeys.CoinUpgrades, header.CoinLevel);
        store.SetInt(SaveKeys.TimeUpgrades, header.TimeLevel);
        store.SetInt(SaveKeys.LifeUpgrades, header.LifeLevel);
        store.SetString(SaveKeys.Music, header.MusicOn ? "MusicOn" : "MusicOff");
        store.SetString(SaveKeys.Sfx, header.SoundOn ? "SFXOn" : "SFXOff");
        store.SetString(Localization.StoreKey, Languages.All[header.Language].EnglishName);
        if ((header.StoredLadder ?? header.Ladder) is { } ladder)
        {
            var values = ladder.Values;
            for (var i = 0; i < values.Length; i++)
            {
                store.SetInt(ReplayLadder.Keys[i], values[i]);
            }
        }
    }
}
