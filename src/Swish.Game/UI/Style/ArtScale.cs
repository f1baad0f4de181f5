namespace Swish.Game.UI.Style;

/// <summary>The scale one engine's interface art is painted at.</summary>
internal sealed class ArtScale
{
    public float TexturePixels { get; set; } = 2f;
}
