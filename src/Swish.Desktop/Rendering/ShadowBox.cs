using System.Numerics;
using EngineCamera = Swish.Platform.Rendering.Camera;

namespace Swish.Desktop.Rendering;

/// <summary>The main light's box: the part of the scene its depth picture covers, and how many texels that takes.</summary>
/// <remarks>
/// A texel is as wide as it would be with the whole picture spread over a sphere round the camera's view out to
/// <see cref="Reach"/>, which does not change as the camera turns or shakes. The box itself is only as large as the
/// lit surfaces in that view (a narrow court is a small part of the sphere), so the picture needs fewer texels for
/// the same shadows. Its sides lie on whole texels, and it keeps its size until the view needs more or under half,
/// so shadow edges stay still.
/// </remarks>
internal sealed class ShadowBox(int maxSize)
{
    // How far in front of the camera shadows are drawn, and how far behind the lit surfaces casters still count.
    private const float Reach = 10f;
    private const float CasterMargin = 20f;

    // Texel counts are kept in steps of this many.
    private const int Step = 64;

    private bool fitted;

    /// <summary>The most texels each way.</summary>
    public int MaxSize { get; } = maxSize;

    /// <summary>Texels across the box; the most until the first <see cref="Fit"/>.</summary>
    public int Width { get; private set; } = maxSize;

    /// <summary>Texels up the box.</summary>
    public int Height { get; private set; } = maxSize;

    /// <summary>World to the light's view, as of the last <see cref="Fit"/>.</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>The light's view to its clip space, as of the last <see cref="Fit"/>.</summary>
    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    /// <summary>Width of one texel in world units, as of the last <see cref="Fit"/>.</summary>
    public float Texel { get; private set; }

    /// <summary>Fits the box round the parts of <paramref name="receivers"/> (world boxes of lit surfaces) that <paramref name="camera"/> sees; false when none is in reach.</summary>
    public bool Fit(EngineCamera camera, Vector3 lightDirection, IReadOnlyList<(Vector3 Low, Vector3 High)> receivers)
    {
        var near = camera.NearClip;
        var far = MathF.Min(camera.FarClip, near + Reach);
        Span<Vector3> corners = stackalloc Vector3[8];
        var centre = Vector3.Zero;
        var viewLow = new Vector3(float.MaxValue);
        var viewHigh = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            corners[i] = camera.ViewportToWorldPoint(new Vector3(i & 1, (i >> 1) & 1, (i & 4) == 0 ? near : far));
            centre += corners[i] / 8f;
            viewLow = Vector3.Min(viewLow, corners[i]);
            viewHigh = Vector3.Max(viewHigh, corners[i]);
        }

        var radius = 0f;
        foreach (var corner in corners)
        {
            radius = MathF.Max(radius, Vector3.Distance(corner, centre));
        }

        // Whole centimetres of radius keep the texel's size from creeping frame to frame.
        radius = MathF.Ceiling(radius * 100f) / 100f;
        Texel = 2f * radius / MaxSize;
        var direction = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        View = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var middle = Vector3.Transform(centre, View);

        // The lit surfaces cut to the box round the view, as the light sees them, and never beyond the sphere.
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var (receiverLow, receiverHigh) in receivers)
        {
            var from = Vector3.Max(receiverLow, viewLow);
            var to = Vector3.Min(receiverHigh, viewHigh);
            if (from.X > to.X || from.Y > to.Y || from.Z > to.Z)
            {
                continue;
            }

            for (var corner = 0; corner < 8; corner++)
            {
                var point = Vector3.Transform(BoxCorner.Of(from, to, corner), View);
                low = Vector3.Min(low, point);
                high = Vector3.Max(high, point);
            }
        }

        low = Vector3.Max(low, new Vector3(middle.X - radius, middle.Y - radius, float.MinValue));
        high = Vector3.Min(high, new Vector3(middle.X + radius, middle.Y + radius, float.MaxValue));
        if (low.X > high.X || low.Y > high.Y || low.Z > high.Z)
        {
            return false;
        }

        // A texel to spare on each side, for the one the corner moves by when it is put on whole texels.
        Width = Resize(Width, (int)MathF.Ceiling((high.X - low.X) / Texel) + 2);
        Height = Resize(Height, (int)MathF.Ceiling((high.Y - low.Y) / Texel) + 2);
        fitted = true;
        var left = MathF.Floor(((low.X + high.X) / 2f / Texel) - (Width / 2f)) * Texel;
        var bottom = MathF.Floor(((low.Y + high.Y) / 2f / Texel) - (Height / 2f)) * Texel;

        // The view looks down -z: the light's side of the box is its highest z.
        Projection = Matrix4x4.CreateOrthographicOffCenter(left, left + (Width * Texel), bottom, bottom + (Height * Texel), -(high.Z + CasterMargin), -low.Z);
        return true;
    }

    // Grown at once, shrunk only when half would do: balls flying in and out of the view change what is needed
    // every few frames, and a new picture each time would cost more than the texels it saves.
    private int Resize(int current, int needed) =>
        !fitted || needed > current || 2 * needed < current ? Math.Min(MaxSize, (needed + Step - 1) / Step * Step) : current;
}
