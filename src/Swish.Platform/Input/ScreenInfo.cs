namespace Swish.Platform.Input;

/// <summary>The size of the window's drawing area in pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels; 540 until the host says otherwise.</summary>
    public int Width { get; private set; } = 540;

    /// <summary>Height in pixels; 960 until the host says otherwise.</summary>
    public int Height { get; private set; } = 960;

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Host side: the window's new size.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }
}
