using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Swish.Server.Storage;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Storage;

/// <summary>Old weekly boards and old analytics events are pruned; the all-time board and the last weeks stay.</summary>
public sealed class PruneTests
{
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Weekly_boards_past_the_kept_weeks_and_old_events_are_pruned_in_batches(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, new()
        {
            ["Swish:Retention:WeeklyBoardWeeks"] = "8",
            ["Swish:Retention:AnalyticsDays"] = "60",
            ["Swish:Retention:BatchRows"] = "2",
        });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        var cy = await GameCalls.RegisterAsync(client, "Cy");

        // The week of 2026-12-21 has three rows, more than one batch; then Ann plays one game a week for ten weeks.
        await GameCalls.StoredScoreAsync(client, bob, 500, "bob");
        await GameCalls.StoredScoreAsync(client, cy, 400, "cy");
        await SendEventAsync(client, ann, "first");
        await GameCalls.StoredScoreAsync(client, cy, 70, "daily", "swish_daily");
        for (var week = 0; week <= 10; week++)
        {
            await GameCalls.StoredScoreAsync(client, ann, 100 + week, $"week-{week}");
            server.Clock.Advance(TimeSpan.FromDays(7));
        }

        // Now Wednesday 2027-03-03: eight past weeks are kept, from 2027-01-04; 56 past days, from 2027-01-06; events from 2027-01-02.
        server.Clock.Advance(TimeSpan.FromDays(-7));
        await SendEventAsync(client, ann, "recent");
        var job = server.Services.GetRequiredService<PruneJob>();

        // Four weekly rows, a daily one, one event and the record of its batch.
        Assert.Equal(3 + 1 + 1 + 1 + 1, await job.PruneAsync(CancellationToken.None));

        var periods = await server.Store().PeriodsAsync(CancellationToken.None);
        Assert.Equal(["2027-01-04", "2027-01-11", "2027-01-18", "2027-01-25", "2027-02-01", "2027-02-08", "2027-02-15", "2027-02-22", "2027-03-01", "all"], periods);
        Assert.Equal(1, (await server.CountsAsync()).Events);
        Assert.Equal(["Bob 500", "Cy 400", "Ann 110"], GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
        Assert.Equal(["Ann 109"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=weekly&week=previous")));
        Assert.Contains(server.Logs.Lines, l => l.Contains("Pruned 7 rows: weekly boards before 2027-01-04, daily boards before 2027-01-06, replays on no board and analytics events before 2027-01-02", StringComparison.Ordinal));

        // A second pass finds nothing more.
        Assert.Equal(0, await job.PruneAsync(CancellationToken.None));
    }

    private static async Task SendEventAsync(HttpClient client, Player player, string name)
    {
        var batch = new JsonObject { ["player"] = player.Id, ["events"] = new JsonArray(new JsonObject { ["name"] = name, ["time"] = "2026-12-23T12:00:00Z" }) };
        using var answer = await GameCalls.SendAsync(client, "/v1/analytics", player.Token, null, batch.ToJsonString());
        answer.EnsureSuccessStatusCode();
    }
}
