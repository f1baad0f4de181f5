using Raylib_cs;

namespace Swish.Desktop.Rendering;

/// <summary>A texture the program makes for itself from a raylib image (the plain white, the soft dot), freed with it.</summary>
internal sealed class GpuTexture : IDisposable
{
    public GpuTexture(Image image)
    {
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadTexture(Texture);
}
