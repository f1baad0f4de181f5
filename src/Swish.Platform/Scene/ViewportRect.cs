namespace Swish.Platform.Scene;

/// <summary>A rectangle in viewport fractions (0 to 1, origin at the bottom left).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
