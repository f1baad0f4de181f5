using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Storage;

/// <summary>Two server instances on one database, as behind a load balancer.</summary>
public sealed class SharedDatabaseTests
{
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Two_instances_migrate_together_and_store_a_retried_score_once_whichever_takes_it(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var left = new SwishFactory(storage);
        await using var right = new SwishFactory(storage);

        // Both start at once on an empty database: one migrates, the other waits for it and finds the schema there.
        var clients = await Task.WhenAll(Task.Run(left.CreateClient), Task.Run(right.CreateClient));
        var ann = await GameCalls.RegisterAsync(clients[0], "Ann");

        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => GameCalls.StoredScoreAsync(clients[i % 2], ann, 300, "game-1")));
        Assert.Single(answers, a => a["stored"]!.GetValue<bool>());

        Assert.Equal(["Ann 300"], GameCalls.Rows(await GameCalls.BoardAsync(clients[1], "")));
        Assert.Equal(1, (await right.CountsAsync()).Scores);
    }
}
