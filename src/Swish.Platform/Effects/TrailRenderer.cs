using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Platform.Effects;

/// <summary>A fading ribbon behind its moving object: the points it passed in the last <see cref="Time"/> seconds.</summary>
/// <remarks>
/// Points are taken late in the frame, after everything has moved, and dropped when older than <see cref="Time"/>.
/// Hosts draw the ribbon facing the camera, added to what is behind it, from <see cref="StartWidth"/> and
/// <see cref="StartColor"/> at the object to <see cref="EndWidth"/> and <see cref="EndColor"/> at the tail.
/// A disabled trail is not drawn; its old points are dropped in its first frame back.
/// </remarks>
public sealed class TrailRenderer : Component
{
    private readonly List<TrailPoint> points = [];

    /// <summary>Seconds a point stays in the trail; 0.4 by default.</summary>
    public float Time { get; set; } = 0.4f;

    /// <summary>Width in world units at the object; 0.1 by default.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width in world units at the tail; 0 by default.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour at the object.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the tail; transparent white by default, so the trail fades out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Distance in world units the object must move before a new point is taken; 0.02 by default.</summary>
    public float MinVertexDistance { get; set; } = 0.02f;

    /// <summary>Whether new points are taken; the trail still fades while false.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Picture stretched along the ribbon (u along, v across), or null for plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Drawing order among transparent and additive surfaces: higher is later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The trail's points, oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    /// <summary>Forgets every point, so the trail starts afresh where its object is.</summary>
    public void Clear() => points.Clear();

    /// <summary>The colour of a point of age <paramref name="age"/> seconds.</summary>
    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, AgeFraction(age));

    /// <summary>The width of a point of age <paramref name="age"/> seconds.</summary>
    public float WidthAt(float age) => StartWidth + ((EndWidth - StartWidth) * AgeFraction(age));

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        var now = Engine.Time.Time;
        var expired = 0;
        while (expired < points.Count && now - points[expired].Time > Time)
        {
            expired++;
        }

        points.RemoveRange(0, expired);
        if (!Emitting)
        {
            return;
        }

        var position = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, position) >= MinVertexDistance)
        {
            points.Add(new TrailPoint(position, now));
        }
    }

    private float AgeFraction(float age) => Time <= 0f ? 1f : Math.Clamp(age / Time, 0f, 1f);
}
