/*
 * Moves the server's manual clock across a Sunday midnight and compares the weekly boards on
 * either side with the all-time board. Scores are posted before and after the step, so each board
 * query depends on where the clock stood when a score was stored. The clock moves only when the
 * test moves it, which makes the boundary exact.
 */
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>Weekly boards turn over on Monday at 00:00 UTC; last week's stay readable.</summary>
public sealed class WeeklyBoardTests
{
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_new_week_starts_empty_and_the_last_one_stays_readable(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        // 27 December 2026 is a Sunday, so the running week began on Monday the 21st, and 30
        // seconds of it are left.
        server.Clock.Now = new DateTimeOffset(2026, 12, 27, 23, 59, 30, TimeSpan.Zero);
        await GameCalls.StoredScoreAsync(client, ann, 100, "sunday");
        var sunday = await GameCalls.BoardAsync(client, "?period=weekly");
        Assert.Equal(("weekly", "2026-12-21"), ((string)sunday["period"]!, (string?)sunday["weekStart"]));
        Assert.Equal(["Ann 100"], GameCalls.Rows(sunday));

        // Lands on 00:00:00 exactly, which shows that the first instant of Monday already belongs
        // to the new week.
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        var monday = await GameCalls.BoardAsync(client, "?period=weekly&week=current");
        Assert.Equal("2026-12-28", (string?)monday["weekStart"]);
        Assert.Empty(GameCalls.Rows(monday));

        await GameCalls.StoredScoreAsync(client, bob, 50, "monday");
        // Ann's 20 is below her 100: the new week ranks her under Bob, while the all-time board
        // keeps her 100. Both players use the key "monday" and both scores count, so a key is not
        // shared between players.
        await GameCalls.StoredScoreAsync(client, ann, 20, "monday");
        Assert.Equal(["Bob 50", "Ann 20"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=weekly")));
        Assert.Equal(["Ann 100", "Bob 50"], GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
        var previous = await GameCalls.BoardAsync(client, "?period=weekly&week=previous");
        Assert.Equal("2026-12-21", (string?)previous["weekStart"]);
        Assert.Equal(["Ann 100"], GameCalls.Rows(previous));
    }
}
