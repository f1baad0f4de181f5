using System.Numerics;
using Swish.Game.Session;
using Swish.Platform.Scene;

namespace Swish.Game.Scoring;

/// <summary>What every flying pop-up does once it has appeared: fly to its target, fade, and pay out when faded.</summary>
public static class PopupFlight
{
    /// <summary>Below this alpha a flying pop-up has faded and ends.</summary>
    public const float FadedAlpha = 0.2f;

    /// <summary>One frame of flight: a straight move of at most a frame time's units towards <paramref name="target"/>, a fade of 2.5 x frame time, and the pay-out and end once faded.</summary>
    /// <returns>The pop-up's new alpha.</returns>
    public static float Fly(Component popup, Vector3? target, float alpha, PopupCredit? credit)
    {
        var dt = popup.Engine.Time.DeltaTime;
        if (target is { } goal)
        {
            var position = popup.Transform.Position;
            var gap = goal - position;
            var length = gap.Length();
            popup.Transform.Position = length <= dt ? goal : position + (gap / length * dt);
        }

        alpha = MathF.Max(0f, alpha - (2.5f * dt));
        if (alpha < FadedAlpha && !popup.GameObject.IsDestroyed)
        {
            credit?.Pay();
            popup.Engine.Destroy(popup.GameObject);
        }

        return alpha;
    }

    /// <summary>Pays <paramref name="amount"/>, what a faded pop-up of <paramref name="kind"/> carries: points to the mode's score, or seconds to the clock.</summary>
    public static void Credit(ParticleTypes kind, int amount)
    {
        var game = MainGameManager.instance;
        if (game is null)
        {
            return;
        }

        if (kind == ParticleTypes.ScoringParticle)
        {
            switch (game.RunningMode)
            {
                case (int)GameMode.Arcade:
                    game.TimeAttackScore += amount;
                    break;
                case (int)GameMode.SuddenDeath:
                    game.SuddenDeathScore += amount;
                    break;
                case (int)GameMode.Challenges:
                    game.ChallengeModeScore += amount;
                    break;
            }
        }
        else if (kind == ParticleTypes.CombosParticle && TimeManaging.instance is { } clock)
        {
            clock.count += amount;
        }
    }

    /// <summary>The pay-out of a new pop-up of <paramref name="kind"/>: its own basket's points or seconds, as they stand now; a score pop-up is also owed by the particle manager until it pays.</summary>
    /// <remarks>The amount is taken as the pop-up is made, so a basket made while an earlier pop-up still flies changes only its own.</remarks>
    public static PopupCredit CreditOf(ParticleTypes kind)
    {
        var rules = ScoreManager.instance;
        var amount = kind switch
        {
            ParticleTypes.ScoringParticle => rules?.GeneratedScore ?? 0,
            ParticleTypes.CombosParticle => rules?.Generatedcount ?? 0,
            _ => 0,
        };
        var credit = new PopupCredit(kind, amount);
        if (kind == ParticleTypes.ScoringParticle)
        {
            ParticleManager.instance?.Owe(credit);
        }

        return credit;
    }

    /// <summary>The text a pop-up of <paramref name="kind"/> shows, or null for none.</summary>
    public static string? TextOf(ParticleTypes kind) => kind switch
    {
        ParticleTypes.ScoringParticle => "+" + (ScoreManager.instance?.GeneratedScore ?? 0),
        ParticleTypes.CombosParticle => "+" + (ScoreManager.instance?.Generatedcount ?? 0),
        ParticleTypes.MultiplierParticle => "+1",
        ParticleTypes.TimeorLifeLeft => MainGameManager.instance?.timeorlifeleft ?? "",
        _ => null,
    };

    /// <summary>Where a pop-up of <paramref name="kind"/> flies to, or null when it stays put.</summary>
    public static Vector3? TargetOf(ParticleTypes kind)
    {
        var manager = ParticleManager.instance;
        if (manager is null)
        {
            return null;
        }

        return kind switch
        {
            ParticleTypes.ScoringParticle => new Vector3(manager.ScoreCountPosition.X, manager.ScoreCountPosition.Y, 0f),
            ParticleTypes.CombosParticle => manager.TimeCountPosition,
            ParticleTypes.MultiplierParticle => manager.MultiplierCountPosition,
            _ => null,
        };
    }
}
