using Swish.Game.Replays;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The daily challenge: a Time Attack game seeded from today's UTC date, of which the day's first finished game counts.</summary>
/// <remarks>
/// The date is read from the engine's clock once, as a daily game is launched; it goes into the game's replay as its
/// day, and the seed follows from it. Later games of the same day are practice: they play the same, and say so, but
/// are not kept. The counted day and score are kept in the store, apart from the boards, so clearing the boards
/// gives no second try.
/// </remarks>
public sealed class DailyChallenge : SingletonComponent<DailyChallenge>
{
    /// <summary>The store key of the last day (since 1970-01-01) whose game counted.</summary>
    public const string CountedDayKey = "DailyCountedDay";

    /// <summary>The store key of that day's counted score.</summary>
    public const string CountedScoreKey = "DailyCountedScore";

    /// <summary>Today, by the engine's clock (UTC).</summary>
    public DateOnly Today => DailySeed.Today(Engine.Options.Clock);

    /// <summary>Whether the daily game being played is practice: its day's try was used before it began.</summary>
    public bool Practice { get; private set; }

    /// <summary>Whether the daily game on the court is a replay being watched, which neither counts nor practises.</summary>
    public bool Watched => Engine.Managers.Get<ReplayRecorder>()?.Playback is not null;

    /// <summary>The score that counted on <paramref name="date"/>, or null while its try is still to come.</summary>
    public int? CountedScore(DateOnly date) =>
        Engine.Store.HasKey(CountedDayKey) && Engine.Store.GetInt(CountedDayKey) == DailySeed.DayOf(date) ? Engine.Store.GetInt(CountedScoreKey) : null;

    /// <summary>The player chose the daily challenge: the next game launched is one.</summary>
    public static void Choose(MainGameManager game, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.DailyDay = DailySeed.DayOf(today);
    }

    /// <summary>A game is being launched: a daily one takes today's date, and its seed from it.</summary>
    /// <remarks>A replay's game keeps the day and seed it was recorded with.</remarks>
    public void Launching(MainGameManager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var recorder = Engine.Managers.Get<ReplayRecorder>();
        if (game.DailyDay is null || Watched)
        {
            return;
        }

        var today = Today;
        game.DailyDay = DailySeed.DayOf(today);
        Practice = CountedScore(today) is not null;
        if (recorder is not null)
        {
            recorder.NextSeed = DailySeed.SeedOf(today);
        }
    }

    /// <summary>The daily game ended with <paramref name="score"/>: true when it is its day's first finished game, which is kept.</summary>
    /// <remarks>The day is the game's own: a game begun before midnight counts for the day it began on.</remarks>
    public bool Count(MainGameManager game, int score)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.DailyDay is not { } day || Practice || Watched || CountedScore(DailySeed.DateOf(day)) is not null)
        {
            return false;
        }

        // The day goes in last: a game killed between the two writes has not used its try.
        Engine.Store.SetInt(CountedScoreKey, score);
        Engine.Store.SetInt(CountedDayKey, day);
        return true;
    }
}
