using Swish.Platform.Services;

namespace Swish.Tests.Menus;

/// <summary>A network that is always up, reported in the next frame: the machine's own report comes from another thread
/// and, arriving late under load, would put a game the test had taken offline back online.</summary>
internal sealed class SteadyConnectivity(CompletionQueue completions) : IConnectivity
{
    public void Check(Action<string> report) => completions.Post(() => report("true"));
}
