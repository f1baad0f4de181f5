/*
 * Fills one board with 22 players, improves some of them, then asks for the five rows around each
 * player and compares them with the same slice of the full list. The full list is the reference,
 * so the test needs no ranks worked out by hand.
 */
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>A player's rank and the rows around them agree with the board read from the top, whatever the scores.</summary>
public sealed class RankTests
{
    /// <summary>Scores on both sides of the counts' range edges (64, 4096, 262,144), ties, and players who improve across an edge.</summary>
    private static readonly long[] Firsts = [0, 1, 63, 64, 65, 127, 128, 4095, 4096, 4097, 262_143, 262_144, 99_999, 64, 64, 4096, 5, 700, 700, 3, 63, 100_000];

    /// <summary>
    /// Player is an index into Firsts: (2, 64) lifts the third player from 63 to 64, over an edge,
    /// while (16, 5) only repeats that player's score.
    /// </summary>
    private static readonly (int Player, long Score)[] Improvements = [(0, 4096), (2, 64), (6, 262_145), (16, 5), (19, 4)];

    private const string Board = "swish_sudden_death";

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Every_players_rank_around_them_matches_their_place_from_the_top(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, new() { ["Swish:RegistrationsPerClientPerMinute"] = "1000" });
        var client = server.CreateClient();
        var players = new List<Player>();
        foreach (var (score, i) in Firsts.Select((s, i) => (s, i)))
        {
            players.Add(await GameCalls.RegisterAsync(client, $"P{i:00}"));
            await GameCalls.StoredScoreAsync(client, players[i], score, "first", Board);
            // Steps of 0, 1 and 2 seconds: there is none between P00 and P01, one between P01 and
            // P02.
            server.Clock.Advance(TimeSpan.FromSeconds(i % 3));
        }

        foreach (var (player, score) in Improvements)
        {
            await GameCalls.StoredScoreAsync(client, players[player], score, "second", Board);
        }

        foreach (var period in new[] { "", "period=weekly&" })
        {
            var top = (await GameCalls.BoardAsync(client, $"?{period}top=100", Board))["rows"]!.AsArray();
            // The slices below are right only if the list holds all 22 players.
            Assert.Equal(Firsts.Length, top.Count);
            for (var place = 0; place < top.Count; place++)
            {
                var id = top[place]!["player"]!.GetValue<string>();
                var around = (await GameCalls.BoardAsync(client, $"?{period}around={id}&top=5", Board))["rows"]!.AsArray();
                // Two rows above the player, kept inside the board: place 10 starts at 8, place 0
                // at 0, and the last, 21, at 17 instead of 19.
                var from = Math.Clamp(place - 2, 0, top.Count - 5);
                Assert.Equal(
                    top.Skip(from).Take(5).Select(r => r!.ToJsonString()),
                    around.Select(r => r!.ToJsonString()));
            }
        }
    }
}
