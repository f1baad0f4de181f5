using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Actions.FrameAnim;

/// <summary>The picture a flip-book steps through: a mesh renderer's material, or a canvas image.</summary>
/// <remarks>A frame is (x offset, y offset, width, height) in texture fractions from the bottom left, as materials take it.</remarks>
internal sealed class FrameSurface(GameObject owner)
{
    private MeshRenderer? Renderer => owner.GetComponent<MeshRenderer>();

    private UiImage? Image => owner.GetComponent<UiImage>();

    /// <summary>The part of the texture shown now.</summary>
    public Vector4 Uv
    {
        get
        {
            if (Renderer is { } renderer)
            {
                var m = renderer.Material;
                return new Vector4(m.MainTextureOffset, m.MainTextureScale.X, m.MainTextureScale.Y);
            }

            var r = Image?.UvRect ?? (0f, 0f, 1f, 1f);
            return new Vector4(r.X, 1f - r.Y - r.Height, r.Width, r.Height);
        }

        set
        {
            if (Renderer is { } renderer)
            {
                renderer.Material.MainTextureOffset = new Vector2(value.X, value.Y);
                renderer.Material.MainTextureScale = new Vector2(value.Z, value.W);
            }
            else if (Image is { } image)
            {
                image.UvRect = (value.X, 1f - value.Y - value.W, value.Z, value.W);
            }
        }
    }

    /// <summary>Whether the surface exists at all.</summary>
    public bool Exists => Renderer is not null || Image is not null;

    /// <summary>Shows the atlas: a copy of <paramref name="shared"/> for a renderer, so each object keeps its own frame.</summary>
    public void Use(Material shared)
    {
        if (Renderer is { } renderer)
        {
            renderer.Material = shared.Clone();
        }
        else if (Image is { } image)
        {
            image.Texture = shared.MainTexture;
        }
    }

    public void SetVisible(bool visible)
    {
        if (Renderer is { } renderer)
        {
            renderer.Enabled = visible;
        }
        else if (Image is { } image)
        {
            image.Enabled = visible;
        }
    }
}
