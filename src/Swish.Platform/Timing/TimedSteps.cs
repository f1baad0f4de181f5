using System.Collections;
using Swish.Platform.Scene;

namespace Swish.Platform.Timing;

/// <summary>Runs the timed steps of every component: yield a <see cref="WaitForSeconds"/> to wait, null for one frame.</summary>
/// <remarks>
/// A step runs at once up to its first yield. A waiting step is resumed in the first frame whose game time
/// has reached its wake time; a step started during the timed-steps phase is not resumed in that phase.
/// </remarks>
public sealed class TimedSteps
{
    // Frame times are floats summed in double; a wait of exactly n frames must not slip a frame over rounding.
    private const double Tolerance = 1e-6;

    private readonly GameTime time;
    private List<TimedStep> running = [];
    private List<TimedStep> spare = [];

    internal TimedSteps(GameTime time) => this.time = time;

    /// <summary>Number of steps still running.</summary>
    public int Count => running.Count;

    internal TimedStep Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var step = new TimedStep(owner, routine);
        Advance(step);
        if (!step.IsDone)
        {
            running.Add(step);
        }

        return step;
    }

    internal void Stop(TimedStep step) => step.IsDone = true;

    internal void StopAll(Component owner) => StopWhere(owner, static (step, o) => step.Owner == o);

    internal void StopAll(GameObject owner) => StopWhere(owner, static (step, o) => step.Owner.GameObject == o);

    // While Run walks, the steps it has not reached this frame wait in the spare list; a stop made from a step must reach them too.
    private void StopWhere<T>(T owner, Func<TimedStep, T, bool> owned)
    {
        Mark(running);
        Mark(spare);

        void Mark(List<TimedStep> steps)
        {
            foreach (var step in steps)
            {
                if (owned(step, owner))
                {
                    step.IsDone = true;
                }
            }
        }
    }

    /// <summary>Resumes every step whose wait is over; steps added meanwhile wait for the next frame.</summary>
    internal void Run()
    {
        (running, spare) = (spare, running);
        running.Clear();
        var now = time.PreciseTime;
        foreach (var step in spare)
        {
            if (!step.IsDone && !step.Owner.GameObject.IsDestroyed && step.ResumeAt <= now + Tolerance)
            {
                Advance(step);
            }

            if (!step.IsDone && !step.Owner.GameObject.IsDestroyed)
            {
                running.Add(step);
            }
        }

        spare.Clear();
    }

    private void Advance(TimedStep step)
    {
        if (!step.Routine.MoveNext())
        {
            step.IsDone = true;
            return;
        }

        step.ResumeAt = step.Routine.Current switch
        {
            WaitForSeconds wait => time.PreciseTime + wait.Seconds,
            _ => time.PreciseTime,
        };
    }
}
