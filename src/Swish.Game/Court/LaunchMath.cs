using System.Numerics;
using Swish.Platform.Numerics;

namespace Swish.Game.Court;

/// <summary>The arithmetic of a throw: launch speed from projectile physics, the swipe's speed factor, aim assist and tilt.</summary>
public static class LaunchMath
{
    public const float DegToRad = 0.017453292f;

    /// <summary>Shorter swipes than this (by swipe length) drop the ball instead of throwing it.</summary>
    public const float MinimumSwipe = 0.05f;

    /// <summary>Launch angle in degrees of the two aiming throws.</summary>
    public const float AimAngle = 73f;

    /// <summary>How far before and beyond the hoop the two aiming targets lie.</summary>
    public const float AimRange = 0.5f;

    /// <summary>The speed that carries a ball from <paramref name="from"/> to <paramref name="target"/> at <paramref name="angle"/> degrees.</summary>
    /// <param name="from">Where the ball is.</param>
    /// <param name="target">Where it should land.</param>
    /// <param name="angle">Launch angle above the horizontal, in degrees.</param>
    /// <param name="gravityY">The vertical component of gravity (negative).</param>
    public static float InitialVelocity(Vector3 from, Vector3 target, float angle, float gravityY)
    {
        var toTarget = target - from;
        var e = SafeNormalize(toTarget);
        var flat = SafeNormalize(new Vector3(toTarget.X, 0f, toTarget.Z));
        var phi = AngleDegrees(e, flat);
        var r = toTarget.Length();
        var cos = StableMathF.Cos(phi * DegToRad);
        var twoTheta = 2f * angle;
        if (target.Y > from.Y)
        {
            var below = StableMathF.Sin((twoTheta - phi) * DegToRad) - StableMathF.Sin(phi * DegToRad);
            return MathF.Sqrt(MathF.Abs(cos * cos * r * MathF.Abs(gravityY) / below));
        }

        var above = StableMathF.Sin((twoTheta + phi) * DegToRad) + StableMathF.Sin(phi * DegToRad);
        return MathF.Sqrt(MathF.Abs(cos * cos * r * gravityY / above));
    }

    /// <summary>The speed factor of a swipe of length <paramref name="length"/>; null exactly at a band's end, and for a drop.</summary>
    public static float? SpeedFactor(float length, ThrowTuning tuning) => Band(length, tuning) switch
    {
        0 => tuning.NormalThrowSpeed1,
        1 => tuning.NormalThrowSpeed2,
        2 => tuning.NormalThrowSpeed3,
        _ => null,
    };

    /// <summary>The band of a swipe of length <paramref name="length"/>: 0 short, 1 medium, 2 long; -1 exactly at a band's end, and for a drop.</summary>
    public static int Band(float length, ThrowTuning tuning)
    {
        if (length > MinimumSwipe && length < tuning.ShortBandEnd)
        {
            return 0;
        }

        if (length > tuning.ShortBandEnd && length < tuning.MediumBandEnd)
        {
            return 1;
        }

        return length > tuning.MediumBandEnd ? 2 : -1;
    }

    /// <summary>The speed between the near (<paramref name="near"/>, factor 0) and far (<paramref name="far"/>, factor 0.3) throws.</summary>
    public static float BlendSpeed(float near, float far, float factor) => near + ((far - near) / 0.3f * factor);

    /// <summary>The tilt in degrees and the extra speed factor of a flick that moved upwards for <paramref name="t"/> seconds.</summary>
    /// <param name="t">Seconds of upward motion.</param>
    /// <param name="touch">The touch path; the pointer path always tilts 30 degrees.</param>
    /// <param name="tuning">The two quick-flick factors.</param>
    public static (float Tilt, float Factor) FlickTilt(float t, bool touch, ThrowTuning tuning)
    {
        if (!touch)
        {
            return (30f, 1f);
        }

        if (t < 0.08f)
        {
            return (27f, tuning.TimeThrowSpeed1);
        }

        return t is > 0.08f and < 0.2f ? (29f, tuning.TimeThrowSpeed2) : (30f, 1f);
    }

    /// <summary>Turns the swipe direction halfway towards the hoop about <paramref name="up"/>.</summary>
    /// <param name="swipe">The swipe direction, normalised (or zero).</param>
    /// <param name="toHoop">The direction to the hoop from the swipe's start, normalised (or zero).</param>
    /// <param name="up">The hidden plane's up axis.</param>
    public static Vector3 AimAssist(Vector3 swipe, Vector3 toHoop, Vector3 up)
    {
        var sh = SafeNormalize(new Vector3(swipe.X, 0f, swipe.Z));
        var gh = SafeNormalize(new Vector3(toHoop.X, 0f, toHoop.Z));
        var u = swipe == Vector3.Zero || toHoop == Vector3.Zero ? 0f : AngleDegrees(swipe, toHoop);
        var turn = u * 50f / 100f;
        if ((sh.X * gh.Z) - (sh.Z * gh.X) > 0f)
        {
            turn = -turn;
        }

        return Vector3.Transform(swipe, StableMath.FromAxisAngle(SafeNormalize(up), turn * DegToRad));
    }

    /// <summary>Lifts <paramref name="direction"/> by <paramref name="tilt"/> degrees about its cross product with <paramref name="up"/>.</summary>
    public static Vector3 Tilt(Vector3 direction, Vector3 up, float tilt)
    {
        var axis = SafeNormalize(Vector3.Cross(direction, up));
        return axis == Vector3.Zero ? direction : Vector3.Transform(direction, StableMath.FromAxisAngle(axis, tilt * DegToRad));
    }

    /// <summary>A sideways or backward throw still goes forward and up.</summary>
    public static Vector3 ForwardFix(Vector3 direction) => direction.Z < 0.4f ? new Vector3(direction.X, 0.7f, 0.4f) : direction;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is shorter than 0.00001.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length < 0.00001f ? Vector3.Zero : v / length;
    }

    /// <summary>The angle between two vectors in degrees; 0 when either is (nearly) zero.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        return StableMathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) / DegToRad;
    }
}
