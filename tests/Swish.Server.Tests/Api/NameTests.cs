using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>The names players of every script write are kept as they wrote them; the refusals are in <see cref="BadInputTests"/>.</summary>
public sealed class NameTests
{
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
        await using var server = new SwishFactory(storage, new() { ["Swish:RegistrationsPerClientPerMinute"] = "100" });
        var client = server.CreateClient();
        foreach (var (name, i) in Names.Select((n, i) => (n, i)))
        {
            await GameCalls.StoredScoreAsync(client, await GameCalls.RegisterAsync(client, name), 100 - i, "g");
        }

        var rows = (await GameCalls.BoardAsync(client, "?top=100"))["rows"]!.AsArray();
        Assert.Equal(Names, rows.Select(r => r!["name"]!.GetValue<string>()));
    }
}
