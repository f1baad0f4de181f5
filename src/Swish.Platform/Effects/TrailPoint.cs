using System.Numerics;

namespace Swish.Platform.Effects;

/// <summary>One point of a trail: where its object was, and when (game time in seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
