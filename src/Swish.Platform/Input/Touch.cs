using System.Numerics;

namespace Swish.Platform.Input;

/// <summary>One finger on the screen during one frame.</summary>
/// <param name="FingerId">Stable id of the finger while it stays down.</param>
/// <param name="Phase">What the finger did this frame.</param>
/// <param name="Position">Position in pixels, origin at the bottom left, y up.</param>
/// <param name="DeltaPosition">Movement since the last frame, in pixels.</param>
/// <param name="DeltaTime">Seconds since the finger's last change.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime);
