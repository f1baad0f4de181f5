using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Swish.Platform.Rendering.Texture2D;

namespace Swish.Desktop.Rendering;

/// <summary>Copies engine images to the GPU, with mipmaps (<see cref="MipChain"/>) for smooth ones so floors stay clean at a distance.</summary>
/// <remarks>Fine filtering (two mip levels blended, read anisotropically) is for a GPU; on the CPU each read costs, and the nearest level's bilinear read is kept.</remarks>
internal static class TextureUploader
{
    // GL_TEXTURE_MAX_ANISOTROPY: keeps the far end of the court sharp where it is seen at a grazing angle.
    private const int AnisotropyParameter = 0x3000;

    public static unsafe Texture2D Upload(EngineTexture source, bool fineFiltering)
    {
        var size = source.Width * source.Height * 4;
        var (bytes, levels) = source.Smooth ? MipChain.Size(source.Width, source.Height) : (size, 1);

        // What the driver copies lives only until it has its copy: in native memory, freed at once, it leaves no
        // large garbage in the managed heap at every upload (a screen shown again re-uploads its pictures). A
        // picture without mipmaps whose pixels are in memory is handed over as it is.
        var copy = source.Smooth || !source.HasPixels ? (byte*)NativeMemory.Alloc((nuint)bytes) : null;
        Texture2D texture;
        try
        {
            if (copy is not null)
            {
                var chain = new Span<byte>(copy, bytes);
                source.CopyPixelsTo(chain);
                if (source.Smooth)
                {
                    // Level 0 is in place already: the chain is built from it where it lies.
                    MipChain.Build(source.Width, source.Height, chain);
                }
            }

            fixed (byte* pixels = copy is null ? source.Pixels : null)
            {
                var image = new Image
                {
                    Data = copy is not null ? copy : pixels,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = levels,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        finally
        {
            NativeMemory.Free(copy);
        }

        // The GPU holds the picture now; a picture that can be made again leaves the managed heap until it is read.
        source.ReleasePixels();
        if (source.Smooth)
        {
            Raylib.SetTextureFilter(texture, fineFiltering ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            if (fineFiltering)
            {
                Rlgl.TextureParameters(texture.Id, AnisotropyParameter, 8);
            }
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }

        Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A cache of uploads keyed by engine image, re-uploaded on <see cref="EngineTexture.Version"/>.</summary>
    public static GpuCache<EngineTexture, Texture2D> NewCache(bool fineFiltering) => new(t => Upload(t, fineFiltering), Raylib.UnloadTexture, t => t.Version);
}
