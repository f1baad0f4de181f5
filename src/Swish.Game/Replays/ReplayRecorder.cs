using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Platform.Hosting;
using Swish.Platform.Input;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Game.Replays;

/// <summary>Records every game, from the frame after its launch to the game over screen, and keeps it in the replay library.</summary>
/// <remarks>
/// <para>
/// It sits where the host's frame time and input reach the engine (<see cref="IFrameTap"/>), so it sees what the
/// simulation consumed whoever fed it: the window, the headless host or the autoplay bot. A launch arms it; the next
/// frame starts the recording with the clock as that frame found it and reseeds every random draw from the game's
/// own seed, so what happens in the menus before a game never reaches it.
/// </para>
/// <para>
/// While a replay plays, the recorder records it again in the same way, with the replay's seed, and keeps the
/// result for the comparison instead of a file. Nothing is allocated per frame.
/// </para>
/// </remarks>
public sealed class ReplayRecorder : SingletonComponent<ReplayRecorder>, IFrameTap
{
    private readonly ReplayFrameEncoder frames = new(32 * 1024);
    private readonly List<ReplayEvent> events = new(64);
    private StateHash hash;
    private ReplayHeader? armed;
    private ReplayHeader? recording;
    private int width;
    private bool playing;
    private int height;

    /// <summary>Hash of the tuning document the scene was built from.</summary>
    public ulong TuningHash { get; set; }

    /// <summary>The replay being played back, whose seed the next game takes and whose result is not kept as a file; null in play.</summary>
    public Replay? Playback { get; set; }

    /// <summary>The seed the next launched game takes instead of a fresh one (the daily challenge's); used once.</summary>
    public int? NextSeed { get; set; }

    /// <summary>Whether a game is being recorded.</summary>
    public bool Recording => recording is not null;

    /// <summary>Frames recorded in the current game.</summary>
    public int Frames => frames.Count;

    /// <summary>How the last recorded game ended, and its file; null until one ends.</summary>
    public (ReplayResult Result, byte[] File, int Frames)? Finished { get; private set; }

    /// <summary>Where the last game's replay was kept; null when none was or it could not be written.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>The hash of a tuning document, as a replay's header carries it.</summary>
    public static ulong HashOf(string? text) =>
        BitConverter.ToUInt64(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text ?? "")), 0);

    /// <summary>A game was launched (<paramref name="retry"/>: again, from its pause or game over screen): the next frame starts recording it.</summary>
    /// <remarks>The next stage of a Challenges run is launched as a game of its own, and goes on in the run's replay.</remarks>
    public void Arm(bool retry = false)
    {
        if (MainGameManager.instance is not { } game || game.RunningMode is < 1 or > 3)
        {
            return;
        }

        if (!retry && recording is { Mode: (int)GameMode.Challenges } && game.RunningMode == (int)GameMode.Challenges)
        {
            return;
        }

        var seed = Playback?.Header.Seed ?? NextSeed ?? Engine.Random.Range(int.MinValue, int.MaxValue);
        NextSeed = null;
        armed = Playback?.Header ?? Describe(game, seed);
        recording = null;
    }

    /// <summary>The continue offer was answered.</summary>
    public void Continue(ContinueAnswer answer) => Add(ReplayEventKind.Continue, (int)answer);

    /// <summary>A Challenges stage began.</summary>
    public void Stage(int index) => Add(ReplayEventKind.Stage, index);

    /// <summary>The game ended on the game over screen: its result closes the replay, which is kept (or, in a playback, compared).</summary>
    /// <returns>The replay file of the game just played, which goes with its score to the boards; null when none was recorded or a replay was watched.</returns>
    public byte[]? Finish(int score, int baskets, int bestCombo)
    {
        if (recording is not { } header)
        {
            return null;
        }

        FoldState();
        var result = new ReplayResult(score, baskets, bestCombo, hash.Value);
        var file = ReplayWriter.Write(header, frames, events, result);
        Finished = (result, file, frames.Count);
        recording = null;
        if (Playback is not null)
        {
            return null;
        }

        LastSaved = ReplayLibrary.In(Engine.Options.ResolvedDataDirectory, Engine.Log).Save(file, header, result, DateTime.Now);
        return file;
    }

    /// <inheritdoc/>
    public void OnFrame(float frameSeconds, InputState input)
    {
        if (armed is { } starting)
        {
            Begin(starting);
        }

        if (recording is null)
        {
            return;
        }

        if (Engine.Screen.Width != width || Engine.Screen.Height != height)
        {
            (width, height) = (Engine.Screen.Width, Engine.Screen.Height);
            events.Add(new ReplayEvent(frames.Count, ReplayEventKind.Resize, width, height));
        }

        FoldState();
        frames.Append(new ReplayFrame(frameSeconds, input.MousePosition, input.PointerHeld, KeyBits(input)));
    }

    /// <summary>The game was left for the menu before its game over screen: it is not kept.</summary>
    public void Abandon() => recording = null;

    protected override void Awake() => Engine.FrameTap = this;

    protected override void OnDestroy()
    {
        if (Engine.FrameTap == this)
        {
            Engine.FrameTap = null;
        }
    }

    private static byte KeyBits(InputState input)
    {
        var bits = 0;
        for (var key = 0; key < 8; key++)
        {
            if (input.GetKey((KeyCode)key))
            {
                bits |= 1 << key;
            }
        }

        return (byte)bits;
    }

    private void Begin(ReplayHeader header)
    {
        armed = null;
        recording = header with { ClockSeconds = Engine.FrameStartClock.GameSeconds, PhysicsLag = Engine.FrameStartClock.PhysicsLag };

        (width, height) = (header.Width, header.Height);
        Engine.Random.Reseed(header.Seed);
        Engine.CosmeticRandom.Reseed(header.Seed);
        Engine.Physics.Renew();

        frames.Clear();
        events.Clear();
        hash.Reset();
        playing = false;
        Finished = null;
    }

    private void Add(ReplayEventKind kind, int value)
    {
        if (recording is not null && events.Count < ReplayFormat.MaxEvents)
        {
            events.Add(new ReplayEvent(Math.Max(0, frames.Count - 1), kind, value));
        }
    }

    // The state as this frame found it, once play has begun: the counters a result is made of and where every ball and the basket are.
    private void FoldState()
    {
        if (MainGameManager.instance is not { } game)
        {
            return;
        }

        // From the start of play on: before it, the counters still show the last game's.
        playing |= game.gamestart;
        if (!playing)
        {
            return;
        }

        hash.Fold(game.TimeAttackScore);
        hash.Fold(game.SuddenDeathScore);
        hash.Fold(game.ChallengeModeScore);
        hash.Fold(game.BasketSinked);
        hash.Fold(game.Life);
        hash.Fold(game.MultiplierValue);
        foreach (var ball in game.GeneratedBalls)
        {
            hash.Fold(ball.Transform.Position);
            if (ball.GetComponent<Rigidbody>() is { } body)
            {
                hash.Fold(body.Velocity);
            }
        }

        if (BasketHandling.instance is { } basket)
        {
            hash.Fold(basket.Transform.Position);
        }
    }

    /// <summary>The hash of the catalogue items in use: the ball in play's values and the court's place.</summary>
    public ulong CatalogueHash()
    {
        var catalogue = Engine.Managers.Get<BallandEnvironmentManager>();
        var ball = catalogue?.CurrentBall;
        var court = catalogue?.CurrentEnvironment;
        var folded = default(StateHash);
        folded.Reset();
        folded.Fold(ball?.PageNo ?? 0);
        folded.Fold(ball?.ballbouncines ?? 0f);
        folded.Fold(ball?.ballstaticfriction ?? 0f);
        folded.Fold(ball?.balldynamicfriction ?? 0f);
        folded.Fold(court is null || catalogue is null ? -1 : Array.IndexOf(catalogue.TotalEnvironments, court));
        return folded.Value;
    }

    private ReplayHeader Describe(MainGameManager game, int seed)
    {
        var store = Engine.Store;
        var catalogue = Engine.Managers.Get<BallandEnvironmentManager>();
        var ball = catalogue?.CurrentBall;
        var court = catalogue?.CurrentEnvironment;
        return new ReplayHeader
        {
            Build = GameVersion.Build,
            TuningHash = TuningHash,
            CatalogueHash = CatalogueHash(),
            Seed = seed,
            Mode = game.RunningMode,
            DailyDay = game.DailyDay,
            SoundOn = store.GetString(SaveKeys.Sfx) != "SFXOff",
            MusicOn = store.GetString(SaveKeys.Music) == "MusicOn",
            Ball = Math.Clamp((ball?.PageNo ?? 1) - 1, 0, BallCatalogue.Count - 1),
            Court = Math.Clamp(court is null || catalogue is null ? 0 : Array.IndexOf(catalogue.TotalEnvironments, court), 0, EnvironmentCatalogue.Count - 1),
            CoinLevel = Math.Clamp(store.GetInt(SaveKeys.CoinUpgrades), 0, 64),
            TimeLevel = Math.Clamp(store.GetInt(SaveKeys.TimeUpgrades), 0, 64),
            LifeLevel = Math.Clamp(store.GetInt(SaveKeys.LifeUpgrades), 0, 64),
            Ladder = game.RunningMode == (int)GameMode.Challenges && Engine.Managers.Get<Scoring.ScoreManager>() is { } rules ? ReplayLadder.Of(rules, game) : null,
            StoredLadder = game.RunningMode == (int)GameMode.Challenges ? ReplayLadder.Read(store.GetInt) : null,
            Coins = Math.Max(0, InGameCoinManager.instance?.TotalCoinsInGame ?? 0),
            Language = Math.Clamp(game.eLanguage, 0, 5),
            Width = Math.Clamp(Engine.Screen.Width, 200, 8192),
            Height = Math.Clamp(Engine.Screen.Height, 200, 8192),
        };
    }
}
