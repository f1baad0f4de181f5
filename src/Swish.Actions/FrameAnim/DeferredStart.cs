using Swish.Platform.Scene;

namespace Swish.Actions.FrameAnim;

/// <summary>A one-shot helper that initialises an animation component on its first step, after every first frame has run.</summary>
public abstract class DeferredStart : Component
{
    /// <summary>What to run once.</summary>
    public Action? Init { get; set; }

    /// <summary>Set once <see cref="Init"/> has run.</summary>
    public bool Done { get; private set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Done)
        {
            return;
        }

        Done = true;
        Init?.Invoke();
    }
}
