namespace Swish.Tests.App;

/// <summary>Waiting in real time for what another process does: a program, a window, a file.</summary>
public static class RealTime
{
    /// <summary>Polls every tenth of a second, doing <paramref name="meanwhile"/> between looks, for at most <paramref name="seconds"/>; true once <paramref name="done"/> holds.</summary>
    public static bool WaitFor(Func<bool> done, double seconds, Action? meanwhile = null)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (done())
            {
                return true;
            }

            meanwhile?.Invoke();
            Thread.Sleep(100);
        }

        return done();
    }
}
