/*
 * Builds particles and trails as world-space quads on each call, from where the camera is now, and
 * sends them through ImmediateQuads. Particles share the camera's right and up axes, while a trail
 * gets its own pair of edges at each point. No blend mode is set here, so adding to the background
 * relies on the caller's state. The ribbon list is reused between calls and must be filled before
 * Edges reads it.
 */
using System.Numerics;
using Raylib_cs;
using Swish.Platform.Effects;
using EngineCamera = Swish.Platform.Rendering.Camera;
using EngineTexture = Swish.Platform.Rendering.Texture2D;

namespace Swish.Desktop.Rendering;

/// <summary>Draws particles as camera-facing squares and trails as camera-facing ribbons, added to what is behind them.</summary>
internal sealed class EffectDrawer(GpuCache<EngineTexture, Texture2D> textures, Texture2D softDot)
{
    private readonly List<(Vector3 Position, float Age)> ribbon = [];

    public void DrawParticles(ParticleSystem system, EngineCamera camera)
    {
        if (system.ParticleCount == 0)
        {
            return;
        }

        // Halved because corners lie on both sides of the centre: size 2 reaches 1 each way.
        var right = camera.Transform.Right * 0.5f;
        var up = camera.Transform.Up * 0.5f;
        var texture = system.Texture is null ? softDot : textures.Get(system.Texture);
        ImmediateQuads.Begin(texture.Id);
        foreach (var particle in system.Particles)
        {
            var size = system.SizeOf(particle);
            var colour = Colors.ToRaylib(system.ColorOf(particle));
            var p = particle.Position;
            var r = right * size;
            var u = up * size;
            ImmediateQuads.Add(
                p - r + u, p - r - u, p + r - u, p + r + u,
                Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX,
                colour, colour);
        }

        ImmediateQuads.End();
    }

    public void DrawTrail(TrailRenderer trail, EngineCamera camera, float now)
    {
        ribbon.Clear();
        foreach (var point in trail.Points)
        {
            ribbon.Add((point.Position, now - point.Time));
        }

        // The ribbon reaches the object itself, not just the last point taken.
        var head = trail.Transform.Position;
        // A head equal to the last point would only add a segment of no length.
        if (trail.Emitting && (ribbon.Count == 0 || ribbon[^1].Position != head))
        {
            ribbon.Add((head, 0f));
        }

        if (ribbon.Count < 2)
        {
            return;
        }

        var eye = camera.Transform.Position;
        var texture = trail.Texture is null ? softDot : textures.Get(trail.Texture);
        var textured = trail.Texture is not null;
        ImmediateQuads.Begin(texture.Id);
        var (previousLeft, previousRight) = Edges(0, eye, trail);
        for (var i = 1; i < ribbon.Count; i++)
        {
            var (left, right) = Edges(i, eye, trail);
            // With a texture, u runs from 0 at the first point to 1 at the last: five points give
            // steps of 0.25. Without one, u stays at the soft dot's middle, so the ribbon fades
            // only across its width.
            var u0 = textured ? (i - 1f) / (ribbon.Count - 1) : 0.5f;
            var u1 = textured ? (float)i / (ribbon.Count - 1) : 0.5f;
            ImmediateQuads.Add(
                previousLeft, previousRight, right, left,
                new Vector2(u0, 0f), new Vector2(u0, 1f), new Vector2(u1, 1f), new Vector2(u1, 0f),
                Colors.ToRaylib(trail.ColorAt(ribbon[i - 1].Age)), Colors.ToRaylib(trail.ColorAt(ribbon[i].Age)));
            (previousLeft, previousRight) = (left, right);
        }

        ImmediateQuads.End();
    }

    // The ribbon's two edges at point i: across the direction of travel, in the plane facing the eye.
    private (Vector3 Left, Vector3 Right) Edges(int i, Vector3 eye, TrailRenderer trail)
    {
        var position = ribbon[i].Position;
        // Uses the neighbours on both sides, clamped at the ends: of three points, the middle one
        // takes 2 minus 0, the first 1 minus 0.
        var along = ribbon[Math.Min(i + 1, ribbon.Count - 1)].Position - ribbon[Math.Max(i - 1, 0)].Position;
        var across = Vector3.Cross(along, eye - position);
        // The cross product vanishes when the neighbours coincide or the trail points straight at
        // the eye; normalizing it would give NaN, so the ribbon narrows to nothing there.
        across = across.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(across) * (trail.WidthAt(ribbon[i].Age) / 2f);
        return (position - across, position + across);
    }
}
