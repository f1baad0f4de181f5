namespace Swish.Game.Replays;

/// <summary>Everything a recorded game started from that its frames do not carry.</summary>
/// <remarks>
/// The clock is the engine's as the first recorded frame found it: play's arithmetic is in 32-bit floats of the
/// game time, so a game that began at another time could round a threshold to another frame.
/// </remarks>
public sealed record ReplayHeader
{
    /// <summary>The build that recorded the game.</summary>
    public string Build { get; init; } = "";

    /// <summary>Hash of the tuning document the game ran with.</summary>
    public ulong TuningHash { get; init; }

    /// <summary>Hash of the catalogue items in use: the ball's and the court's values.</summary>
    public ulong CatalogueHash { get; init; }

    /// <summary>The seed every random draw of the game came from.</summary>
    public int Seed { get; init; }

    /// <summary>1 Time Attack, 2 Sudden Death, 3 Challenges.</summary>
    public int Mode { get; init; }

    /// <summary>The day (since 1970-01-01, UTC) of a daily challenge; null for any other game.</summary>
    public int? DailyDay { get; init; }

    /// <summary>Whether sound effects were on.</summary>
    public bool SoundOn { get; init; }

    /// <summary>Whether music was on.</summary>
    public bool MusicOn { get; init; }

    /// <summary>The ball's index in the catalogue.</summary>
    public int Ball { get; init; }

    /// <summary>The court's index in the catalogue.</summary>
    public int Court { get; init; }

    /// <summary>The coin upgrade's level.</summary>
    public int CoinLevel { get; init; }

    /// <summary>The time upgrade's level.</summary>
    public int TimeLevel { get; init; }

    /// <summary>The life upgrade's level.</summary>
    public int LifeLevel { get; init; }

    /// <summary>The Challenges ladder the game began on, as the rules held it; null in the other modes.</summary>
    public ReplayLadder? Ladder { get; init; }

    /// <summary>The ladder as the store held it (the last check point, which a run resumes from); null in the other modes.</summary>
    /// <remarks>Only its seven values count; its ring sizes are the rules' own.</remarks>
    public ReplayLadder? StoredLadder { get; init; }

    /// <summary>The coins the player had at the start: the continue offer's answers depend on them.</summary>
    public int Coins { get; init; }

    /// <summary>The interface language, 0 to 5: it sets where the screens' buttons are.</summary>
    public int Language { get; init; }

    /// <summary>The drawing area's width in pixels at the start.</summary>
    public int Width { get; init; }

    /// <summary>The drawing area's height in pixels at the start.</summary>
    public int Height { get; init; }

    /// <summary>Seconds of game time as the first frame found them.</summary>
    public double ClockSeconds { get; init; }

    /// <summary>Seconds waiting for the next physics step as the first frame found them.</summary>
    public double PhysicsLag { get; init; }
}
