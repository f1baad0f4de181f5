namespace Swish.Game.Court;

/// <summary>The five speed factors of a throw (three by swipe length, two for quick touch flicks) and where the swipe-length bands end.</summary>
/// <remarks>The built-in values are the shipped tuning file's, so a missing or damaged value plays as the shipped game does.</remarks>
public sealed record ThrowTuning
{
    public float NormalThrowSpeed1 { get; init; } = -0.355f;

    public float NormalThrowSpeed2 { get; init; } = -0.24f;

    public float NormalThrowSpeed3 { get; init; } = -0.19f;

    public float TimeThrowSpeed1 { get; init; } = 1.02f;

    public float TimeThrowSpeed2 { get; init; } = 1.01f;

    /// <summary>Swipe length where the short band (clean throws) ends and the medium band (bank shots) begins.</summary>
    /// <remarks>Wide enough for the lengths people flick without being told: beyond it a swipe banks, and banks break the combo.</remarks>
    public float ShortBandEnd { get; init; } = 0.26f;

    /// <summary>Swipe length where the medium band ends and the long band begins.</summary>
    public float MediumBandEnd { get; init; } = 0.4f;
}
