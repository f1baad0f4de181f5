/*
 * Builds a headless engine with a fixed frame length and two objects, so that action tests can
 * step time by exact frames. Actions are added as components to Animation and change Target, and
 * Watch collects their completion reports in Reports. Disposing the rig disposes the host.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;

namespace Swish.Tests.Actions;

/// <summary>A headless engine with one animation object and one object for the actions to change.</summary>
internal sealed class ActionRig : IDisposable
{
    public ActionRig(float frameSeconds = 0.02f)
    {
        Host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 }) { FrameSeconds = frameSeconds };
        Animation = Host.Engine.CreateObject("Anim");
        Target = Host.Engine.CreateObject("Target");
    }

    public HeadlessHost Host { get; }

    public GameObject Animation { get; }

    public GameObject Target { get; }

    public List<CAction> Reports { get; } = [];

    public T Add<T>()
        where T : CAction, new() => Animation.AddComponent<T>();

    /// <summary>Counts the completion reports of <paramref name="action"/>.</summary>
    public T Watch<T>(T action)
        where T : CAction
    {
        // Assignment replaces the hook the action had, so watching a child already wired into a
        // wrapper or sequence would cut that link.
        action.internalAnimationCallBack = Reports.Add;
        return action;
    }

    public CMoveTo Move(Vector2 to, float seconds)
    {
        var move = Add<CMoveTo>();
        move.actionWith(Target, to, seconds);
        return move;
    }

    public void Dispose() => Host.Dispose();
}
