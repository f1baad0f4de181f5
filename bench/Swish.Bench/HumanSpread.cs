using System.Numerics;
using Swish.Game.Court;
using Swish.Platform.App;

namespace Swish.Bench;

/// <summary>How a person's swipes differ from the bot's: each person has a length of their own, swipes spread about 15% around it, aim a few degrees off, and 1-2 s between throws.</summary>
/// <remarks>
/// Nobody is told where the clean band lies: one person flicks short, another long, so each game draws its
/// player's habitual length from the lengths people flick on a phone-shaped window. Every draw comes from the
/// game's seed, so a seed plays the same game every time.
/// </remarks>
internal static class HumanSpread
{
    /// <summary>The shortest and longest habitual swipe, as fractions of the court view's height.</summary>
    public static readonly Vector2 HabitualLength = new(0.12f, 0.3f);

    /// <summary>How far either way of the habitual length a swipe lands, as a share of it.</summary>
    public const float LengthSpread = 0.15f;

    /// <summary>Largest aim error, in degrees either way of the hoop.</summary>
    public const float AimError = 4f;

    /// <summary>Seconds between a throw and the next, shortest and longest.</summary>
    public static readonly Vector2 Pause = new(1f, 2f);

    public static void Apply(AutoPlayer bot, int seed)
    {
        var habit = new RandomSource(seed).Range(HabitualLength.X, HabitualLength.Y);
        bot.SwipeLength = new Vector2(habit * (1f - LengthSpread), habit * (1f + LengthSpread));
        bot.Spread = AimError;
        bot.CarelessPercent = 0;
        bot.Pause = Pause;
    }
}
