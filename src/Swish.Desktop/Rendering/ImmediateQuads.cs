using System.Numerics;
using Raylib_cs;

namespace Swish.Desktop.Rendering;

/// <summary>Textured, coloured quads in world space through raylib's batch, for text labels, particles and trails.</summary>
internal static class ImmediateQuads
{
    /// <summary>Starts a run of quads with <paramref name="textureId"/>.</summary>
    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Ends the run started by <see cref="Begin"/>.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad with corners a, b, c, d in order, their texture coordinates and two colours (a and b, c and d).</summary>
    public static void Add(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD,
        Color first, Color second)
    {
        // A full batch is drawn and emptied here, so long runs never overflow it.
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, uvA, first);
        Vertex(b, uvB, first);
        Vertex(c, uvC, second);
        Vertex(d, uvD, second);
    }

    private static void Vertex(Vector3 position, Vector2 uv, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
