using System.Numerics;

namespace Swish.Game.Replays;

/// <summary>What one frame of play consumed: its time step and the pointer and keys the engine latched.</summary>
/// <param name="Seconds">The frame's time step.</param>
/// <param name="Pointer">The pointer in pixels from the bottom left.</param>
/// <param name="Pressed">Whether the primary button was held.</param>
/// <param name="Keys">The keys held, one bit per key code.</param>
public readonly record struct ReplayFrame(float Seconds, Vector2 Pointer, bool Pressed, byte Keys);
