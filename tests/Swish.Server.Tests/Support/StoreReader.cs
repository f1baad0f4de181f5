using Microsoft.Extensions.DependencyInjection;
using Swish.Server.Storage;

namespace Swish.Server.Tests.Support;

/// <summary>Looks straight into the store behind a server, for what HTTP does not show: counts and stored hashes.</summary>
internal static class StoreReader
{
    public static ISwishStore Store(this SwishFactory factory) => factory.Services.GetRequiredService<ISwishStore>();

    public static Task<StoreCounts> CountsAsync(this SwishFactory factory) => factory.Store().CountAsync(CancellationToken.None);
}
