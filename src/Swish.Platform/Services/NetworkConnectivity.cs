/*
 * Answers a connectivity check without holding up the caller: the query runs in a pool task, and
 * the result goes back through the completion queue as the text "true" or "false". A query that
 * fails with `NetworkInformationException` is logged and reported as "false".
 */
using System.Net.NetworkInformation;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Reports whether the operating system has a network interface up other than loopback.</summary>
public sealed class NetworkConnectivity(CompletionQueue completions, Log log) : IConnectivity
{
    /// <inheritdoc/>
    public void Check(Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(report);
        Task.Run(() =>
        {
            var available = false;
            try
            {
                available = NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException e)
            {
                log.Write($"Cannot read the network state: {e.Message}");
            }

            var status = available ? "true" : "false";
            completions.Post(() => report(status));
        });
    }
}
