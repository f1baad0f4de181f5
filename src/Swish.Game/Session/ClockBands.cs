using System.Numerics;

namespace Swish.Game.Session;

/// <summary>The clock's warning bands: which one a number of seconds left falls in, and what each shows.</summary>
public static class ClockBands
{
    public static ClockBand Of(float secondsLeft) => secondsLeft switch
    {
        < 0f => ClockBand.Over,
        > 0f and < 10f => ClockBand.Red,
        > 10f and < 30f => ClockBand.Yellow,
        >= 30f and < 60f => ClockBand.Blue,
        _ => ClockBand.None,
    };

    /// <summary>Half-period of the side-bar blink in seconds.</summary>
    public static float BlinkDuration(ClockBand band) => band switch
    {
        ClockBand.Blue => 0.25f,
        ClockBand.Yellow => 0.15f,
        _ => 0.05f,
    };

    /// <summary>The glass ring's tint during a band.</summary>
    public static Vector4 RingTint(ClockBand band) => band switch
    {
        ClockBand.Yellow => new Vector4(1f, 0.92156863f, 0.015686275f, 1f),
        ClockBand.Red => new Vector4(1f, 0f, 0f, 1f),
        _ => Vector4.One,
    };

    /// <summary>How wide the ring is in Time Attack: it narrows as time runs out.</summary>
    public static float RingAcross(ClockBand band) => band switch
    {
        ClockBand.Yellow => 1.4f,
        ClockBand.Red => 1.3f,
        _ => 1.5f,
    };
}
