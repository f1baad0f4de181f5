using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Game.Session;

namespace Swish.Game.Replays;

/// <summary>The Challenges ladder a game began on: the seven values its stages are worked out from, and the ring's size.</summary>
/// <remarks>Taken from the rules in play, not from the store: a run goes on from the ladder as the last stage left it.</remarks>
public readonly record struct ReplayLadder(int TargetScore, int ChallengeScore, int ScoreCounter, int TimeCounter, int ChallengeTime, int CheckIndex, int CheckValue, float RingScale, float RingAcross)
{
    /// <summary>The store keys of the seven values, in the order above.</summary>
    public static IReadOnlyList<string> Keys { get; } = ["TargetScore", "ChallengeScore", "ScoreCounter", "TimeCounter", "ChallengeTime", "CheckIndex", "CheckValue"];

    /// <summary>The seven values in the order of <see cref="Keys"/>.</summary>
    public int[] Values => [TargetScore, ChallengeScore, ScoreCounter, TimeCounter, ChallengeTime, CheckIndex, CheckValue];

    /// <summary>The seven values as <paramref name="read"/> reads them under <see cref="Keys"/> (the store's ladder); the ring sizes are 1.</summary>
    public static ReplayLadder Read(Func<string, int> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        return new(read(Keys[0]), read(Keys[1]), read(Keys[2]), read(Keys[3]), read(Keys[4]), read(Keys[5]), read(Keys[6]), 1f, 1f);
    }

    /// <summary>The ladder as <paramref name="rules"/> and the ring hold it now.</summary>
    public static ReplayLadder Of(ScoreManager rules, MainGameManager game)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(game);
        var across = rules.BasketRing?.Transform.LocalScale.X ?? 1.5f;
        return new(rules.TargetScore, game.ChallengeModeScore, rules.Scorecounter, rules.Timecounter, rules.Timeindex, rules.CheckPointIndex, rules.checkpointvalue, rules.mfRingScale, across);
    }

    /// <summary>Puts the ladder into <paramref name="rules"/> and the ring.</summary>
    public void ApplyTo(ScoreManager rules, MainGameManager game)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(game);
        (rules.TargetScore, game.ChallengeModeScore, rules.Scorecounter, rules.Timecounter) = (TargetScore, ChallengeScore, ScoreCounter, TimeCounter);
        (rules.Timeindex, rules.CheckPointIndex, rules.checkpointvalue, rules.mfRingScale) = (ChallengeTime, CheckIndex, CheckValue, RingScale);
        rules.tempscale = BasketRingScale.Of(RingAcross);
        if (rules.BasketRing is { } ring)
        {
            ring.Transform.LocalScale = BasketRingScale.Of(RingAcross);
        }
    }
}
