using System.Numerics;
using Swish.Game.Replays;

namespace Swish.Tests.Replays;

/// <summary>Replays made up in code: a header as a game writes it and frames of the kinds a game has.</summary>
internal static class ReplaySamples
{
    public static ReplayHeader Header { get; } = new()
    {
        Build = "1.0.0+test",
        TuningHash = 0x1234_5678_9ABC_DEF0,
        CatalogueHash = 42,
        Seed = -7,
        Mode = 3,
        SoundOn = true,
        Ball = 2,
        Court = 4,
        CoinLevel = 1,
        TimeLevel = 2,
        LifeLevel = 3,
        Ladder = new ReplayLadder(120, 40, 10, 5, 45, 5, 8, 1.45f, 1.4f),
        StoredLadder = new ReplayLadder(100, 30, 5, 5, 40, 4, 8, 1f, 1f),
        Coins = 1250,
        Language = 1,
        Width = 540,
        Height = 960,
        ClockSeconds = 123.4567,
        PhysicsLag = 0.0123,
    };

    /// <summary>A 60 s game as a player in the window plays it: resting, then a throw every two seconds, frames of 19 to 21 ms.</summary>
    public static List<ReplayFrame> PlayerGame()
    {
        var frames = new List<ReplayFrame>();
        var random = new Random(5);
        while (frames.Count < 3000)
        {
            // The window's frames wobble by a millisecond now and then.
            float Step() => random.Next(10) == 0 ? (19 + (2 * random.Next(2))) / 1000f : 0.02f;
            for (var rest = 0; rest < 75; rest++)
            {
                frames.Add(new ReplayFrame(Step(), new Vector2(270, 150), false, 0));
            }

            for (var drag = 0; drag < 15; drag++)
            {
                frames.Add(new ReplayFrame(Step(), new Vector2(270 + random.Next(-3, 4), 150 + (drag * 22)), true, 0));
            }

            frames.Add(new ReplayFrame(Step(), new Vector2(272, 480), false, 0));
        }

        return frames;
    }

    public static Replay Game(IReadOnlyList<ReplayFrame> frames, ReplayHeader? header = null) => new(
        header ?? Header,
        frames,
        [new ReplayEvent(Math.Min(10, frames.Count - 1), ReplayEventKind.Stage, 5), new ReplayEvent(frames.Count - 1, ReplayEventKind.Continue, (int)ContinueAnswer.FreeEvent), new ReplayEvent(frames.Count - 1, ReplayEventKind.Resize, 800, 600)],
        new ReplayResult(321, 17, 6, 0xFEED_FACE_CAFE_BEEF));
}
