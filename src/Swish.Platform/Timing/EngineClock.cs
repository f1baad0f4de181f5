namespace Swish.Platform.Timing;

/// <summary>The engine's clock between two frames: game time and the time waiting for the next physics step, in seconds.</summary>
public readonly record struct EngineClock(double GameSeconds, double PhysicsLag);
