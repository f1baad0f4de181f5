using System.Numerics;

namespace Swish.Actions.FrameAnim;

/// <summary>An atlas entry: a frame's name, its rectangle in pixels from the atlas's bottom left, and that rectangle in texture fractions.</summary>
public sealed record LoadedSpriteDataParams(string _filename, int _iLeftPixel, int _iBottomPixel, int _iWidth, int _iHeight, Vector4 Uv);
