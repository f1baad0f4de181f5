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
        var (bytes, levels) = source.Smooth ? MipChain.Size(source.Width, source.Height) : (source.Pixels.Length, 1);

        // The chain lives only until the driver has its copy: in native memory, freed at once, it leaves no large
        // garbage in the managed heap at every upload (a screen shown again re-uploads its pictures).
        var chain = source.Smooth ? (byte*)NativeMemory.Alloc((nuint)bytes) : null;
        Texture2D texture;
        try
        {
            if (chain is not null)
            {
                MipChain.Build(source.Pixels, source.Width, source.Height, new Span<byte>(chain, bytes));
            }

            fixed (byte* pixels = source.Pixels)
            {
                var image = new Image
                {
                    Data = chain is not null ? chain : pixels,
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
            NativeMemory.Free(chain);
        }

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
