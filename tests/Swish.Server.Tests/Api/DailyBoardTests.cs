/*
 * Plays daily games for two players across a UTC midnight, moving the server's clock by hand, and
 * reads the daily board after each stage. The scores are chosen so that ranking by best game would
 * give a different order from ranking by first game. Later checks build on the games posted
 * earlier.
 */
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>The daily board ranks each player's first game of a UTC day; each day's board stays readable by its date.</summary>
public sealed class DailyBoardTests
{
    private const string Daily = "swish_daily";

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Only_the_first_game_of_each_player_a_day_is_ranked(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");

        Assert.Equal("""{"stored":true,"best":100}""", (await GameCalls.StoredScoreAsync(client, ann, 100, "a1", Daily)).ToJsonString());
        // The second game is answered as stored, yet the best stays 100: a higher score does not
        // replace the day's first.
        Assert.Equal("""{"stored":true,"best":100}""", (await GameCalls.StoredScoreAsync(client, ann, 300, "a2", Daily)).ToJsonString());
        await GameCalls.StoredScoreAsync(client, bob, 200, "b1", Daily);
        var today = await GameCalls.BoardAsync(client, "", Daily);
        // With no period in the query this board answers with its day, and weekStart is null.
        Assert.Equal(("daily", "2026-12-23", null), ((string)today["period"]!, (string?)today["day"], (string?)today["weekStart"]));
        // Were Ann's 300 ranked, she would stand above Bob's 200.
        Assert.Equal(["Bob 200", "Ann 100"], GameCalls.Rows(today));

        // Past midnight UTC a new day starts empty; yesterday's board is read by its date.
        server.Clock.Now = new DateTimeOffset(2026, 12, 24, 0, 0, 1, TimeSpan.Zero);
        // One second into the new day Ann's 50 counts, as her first game of that date.
        await GameCalls.StoredScoreAsync(client, ann, 50, "a3", Daily);
        Assert.Equal(["Ann 50"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=daily", Daily)));
        Assert.Equal(["Bob 200", "Ann 100"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=daily&day=2026-12-23", Daily)));
        Assert.Equal(["Bob 200"], GameCalls.Rows(await GameCalls.BoardAsync(client, $"?period=daily&day=2026-12-23&around={bob.Id}&top=1", Daily)));
        // A day without games, even one still to come, gives an empty board and not an error.
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, "?day=2027-01-01", Daily)));

        // Daily games rank nowhere else.
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
    }
}
