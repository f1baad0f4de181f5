using Swish.Platform.Input;

namespace Swish.Platform.Hosting;

/// <summary>Sees what each frame is fed, just after the engine latched it: the time step and the input.</summary>
/// <remarks>Called once per frame, in the input phase, before any component runs; a recorder of games sits here.</remarks>
public interface IFrameTap
{
    /// <summary>The frame about to run advances the clock by <paramref name="frameSeconds"/> and sees <paramref name="input"/>.</summary>
    void OnFrame(float frameSeconds, InputState input);
}
