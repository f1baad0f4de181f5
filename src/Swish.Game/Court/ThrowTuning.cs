namespace Swish.Game.Court;

/// <summary>The five speed factors of a throw: three by swipe length, two for quick touch flicks.</summary>
/// <remarks>The built-in values are the shipped tuning file's, so a missing or damaged value plays as the shipped game does.</remarks>
public sealed record ThrowTuning
{
    public float NormalThrowSpeed1 { get; init; } = -0.355f;

    public float NormalThrowSpeed2 { get; init; } = -0.24f;

    public float NormalThrowSpeed3 { get; init; } = -0.19f;

    public float TimeThrowSpeed1 { get; init; } = 1.02f;

    public float TimeThrowSpeed2 { get; init; } = 1.01f;
}
