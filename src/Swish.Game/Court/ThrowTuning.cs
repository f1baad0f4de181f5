namespace Swish.Game.Court;

/// <summary>The five speed factors of a throw: three by swipe length, two for quick touch flicks.</summary>
public sealed record ThrowTuning
{
    public float NormalThrowSpeed1 { get; init; } = 0.05f;

    public float NormalThrowSpeed2 { get; init; } = 0.15f;

    public float NormalThrowSpeed3 { get; init; } = 0.25f;

    public float TimeThrowSpeed1 { get; init; } = 1.05f;

    public float TimeThrowSpeed2 { get; init; } = 1.02f;
}
