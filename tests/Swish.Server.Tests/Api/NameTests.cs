/*
 * Sends player names to a test server and reads them back from its answers and from the board, to
 * pin which names are taken and that their characters survive storage. Two of the tests run once
 * per storage backend; the third uses SQLite alone and compares the server's verdict with
 * PlayerNames, the rule on the game's side. Scores are posted only to bring the names onto a board
 * in a known order.
 */
using System.Net;
using System.Text.Json.Nodes;
using Swish.Platform.Services.Server;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>The names players of every script write are kept as they wrote them; the refusals are in <see cref="BadInputTests"/>.</summary>
public sealed class NameTests
{
    /// <summary>
    /// The first two look alike but differ in code points (é as one character, then e followed by
    /// U+0301), so a server that normalised names would fail here. The 24 balls take 48 UTF-16
    /// units, while the last name is 24 units for 12 visible letters.
    /// </summary>
    private static readonly string[] Names =
    [
        "José", "Jose\u0301", "Zoë 🏀", "मोहनदास", "مهسا", "김민수", "שָׁלוֹם", "Ae\u0301\u0302\u0303",
        "Nguyễn Văn An", "🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀", string.Concat(Enumerable.Repeat("e\u0301", 12)),
    ];

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Names_of_every_script_with_their_accents_are_kept_as_written(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        // Eleven registrations come from one client in quick succession, so the limit per minute
        // is raised.
        await using var server = new SwishFactory(storage, new() { ["Swish:RegistrationsPerClientPerMinute"] = "100" });
        var client = server.CreateClient();
        foreach (var (name, i) in Names.Select((n, i) => (n, i)))
        {
            // Scores fall with the index, from 100 for the first name to 90 for the eleventh, so
            // the board lists the names in array order.
            await GameCalls.StoredScoreAsync(client, await GameCalls.RegisterAsync(client, name), 100 - i, "g");
        }

        var rows = (await GameCalls.BoardAsync(client, "?top=100"))["rows"]!.AsArray();
        Assert.Equal(Names, rows.Select(r => r!["name"]!.GetValue<string>()));
    }

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_renamed_player_shows_the_new_name_on_every_board_row(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Player");
        await GameCalls.StoredScoreAsync(client, ann, 40, "g1");
        await GameCalls.StoredScoreAsync(client, await GameCalls.RegisterAsync(client, "Bob"), 30, "g2");

        using var answer = await GameCalls.SendAsync(client, "/v1/players/name", ann.Token, null, new JsonObject { ["player"] = ann.Id, ["name"] = "  مهسا 🏀 " }.ToJsonString());

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // The outer spaces are trimmed, the inner one stays.
        Assert.Equal("مهسا 🏀", (await GameCalls.ReadAsync(answer))["name"]!.GetValue<string>());
        Assert.Equal(["مهسا 🏀 40", "Bob 30"], GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
    }

    /// <summary>Names the game lets a player type and send: the server must take exactly those.</summary>
    public static TheoryData<string> GameSideNames => new()
    {
        "Ann", "  Ann  ", "", "   ", "José", "Jose\u0301", "e\u0301\u0302\u0303", "e\u0301\u0302\u0303\u0304", "Ann\u0007", "Ann\u202E", "A\u200Bnn",
        "\u3164\u3164", "\u2800", "Ann\uE000", "Ann\uFDD0", "Ann\uFFFE", "مهسا", "🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀",
        "🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀🏀", new string('n', 24), new string('n', 25), "\u0301", "Ann\uFFFD",
    };

    [Theory]
    [MemberData(nameof(GameSideNames))]
    public async Task The_game_offers_exactly_the_names_the_server_takes(string name)
    {
        await using var storage = await Backends.OpenAsync("sqlite");
        await using var server = new SwishFactory(storage, new() { ["Swish:RegistrationsPerClientPerMinute"] = "100" });
        using var answer = await server.CreateClient().PostAsync("/v1/players", new StringContent(
            new JsonObject { ["name"] = name, ["installation"] = Guid.NewGuid().ToString() }.ToJsonString(), System.Text.Encoding.UTF8, "application/json"));

        // Equality checks both directions: a name refused by one side and taken by the other fails
        // either way.
        Assert.Equal(PlayerNames.IsAcceptable(name), answer.StatusCode == HttpStatusCode.Created);
        // Whatever was typed, even nothing or only spaces, Clean must turn it into a name the
        // server takes.
        Assert.Equal(HttpStatusCode.Created, (await server.CreateClient().PostAsync("/v1/players", new StringContent(
            new JsonObject { ["name"] = PlayerNames.Clean(name), ["installation"] = Guid.NewGuid().ToString() }.ToJsonString(), System.Text.Encoding.UTF8, "application/json"))).StatusCode);
    }
}
