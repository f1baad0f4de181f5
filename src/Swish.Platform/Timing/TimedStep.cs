using System.Collections;
using Swish.Platform.Scene;

namespace Swish.Platform.Timing;

/// <summary>A running C# iterator that yields waits; handed back so it can be stopped.</summary>
public sealed class TimedStep
{
    internal TimedStep(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>True once the iterator has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Component Owner { get; }

    internal IEnumerator Routine { get; }

    internal double ResumeAt { get; set; }
}
