using System.Numerics;
using Swish.Platform.Numerics;
using Swish.Platform.Scene;

namespace Swish.Platform.Rendering;

/// <summary>A view of the scene: perspective or orthographic, drawn into a rectangle of the screen.</summary>
/// <remarks>
/// The camera looks along its object's forward (+z) axis. Screen points are pixels from the bottom left,
/// y up; viewport points are fractions of the camera's rectangle; z is the distance in front of the camera.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees; 60 by default.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The narrowest proportions (width over height) at which the view keeps <see cref="FieldOfView"/>; 0, the default, for any.</summary>
    /// <remarks>On a narrower screen the view widens vertically instead, so it stays as wide as at these proportions and nothing at the sides is cut.</remarks>
    public float NarrowestAspect { get; set; }

    /// <summary>The vertical field of view in degrees on the screen as it is: <see cref="FieldOfView"/>, or wider on a screen narrower than <see cref="NarrowestAspect"/>.</summary>
    public float ShownFieldOfView
    {
        get
        {
            var aspect = Aspect;
            if (aspect >= NarrowestAspect)
            {
                return FieldOfView;
            }

            var halfTan = StableMathF.Tan(FieldOfView * MathF.PI / 360f) * NarrowestAspect / aspect;
            return StableMathF.Atan(halfTan) * 360f / MathF.PI;
        }
    }

    /// <summary>Half the visible height in world units when orthographic, widened like <see cref="ShownFieldOfView"/> on a narrower screen.</summary>
    public float ShownOrthographicSize => OrthographicSize * MathF.Max(1f, NarrowestAspect / Aspect);

    /// <summary>Nearest distance drawn; 0.1 by default.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Farthest distance drawn; 200 by default.</summary>
    public float FarClip { get; set; } = 200f;

    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units when orthographic; 5 by default.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Where on the screen the camera draws, in fractions of the screen.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Colour the camera clears to.</summary>
    public Vector4 BackgroundColor { get; set; } = new(0.05f, 0.06f, 0.1f, 1f);

    /// <summary>Layers drawn by this camera; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The camera's pixel rectangle: left, bottom, width, height.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var screen = Engine.Screen;
            return (Rect.X * screen.Width, Rect.Y * screen.Height, Rect.Width * screen.Width, Rect.Height * screen.Height);
        }
    }

    /// <summary>Width over height of the camera's rectangle.</summary>
    public float Aspect
    {
        get
        {
            var (_, _, w, h) = PixelRect;
            return h <= 0f ? 1f : w / h;
        }
    }

    /// <summary>World to view space: the camera's right axis is the screen's right, its forward axis view -z.</summary>
    /// <remarks>A plain look-at would show the camera's +x on the screen's left: the scene would be mirrored.
    /// The flip makes the matrix mirror-imaged (determinant -1), so drawing hosts swap which faces they cull.</remarks>
    public Matrix4x4 ViewMatrix =>
        StableMath.Multiply(Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up), Matrix4x4.CreateScale(-1f, 1f, 1f));

    /// <summary>View to clip space.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(2f * ShownOrthographicSize * Aspect, 2f * ShownOrthographicSize, NearClip, FarClip)
        : StableMath.Perspective(ShownFieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    /// <summary>A world point in viewport fractions of this camera, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = StableMath.Transform(world, ViewMatrix);
        var clip = StableMath.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, -view.Z);
    }

    /// <summary>A world point in screen pixels, z the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var (x, y, w, h) = PixelRect;
        return new Vector3(x + (v.X * w), y + (v.Y * h), v.Z);
    }

    /// <summary>The point at viewport fractions (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        // Rays start on the near plane, so the depth still to go is z less the near distance.
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        var along = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + (ray.Direction * ((viewport.Z - NearClip) / (MathF.Abs(along) < 1e-6f ? 1f : along)));
    }

    /// <summary>The point at screen pixels (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>The ray from the camera through screen pixel <paramref name="screen"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewport(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    /// <summary>The ray from the camera through viewport point <paramref name="viewport"/>.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        StableMath.Invert(StableMath.Multiply(ViewMatrix, ProjectionMatrix), out var inverse);
        var ndcX = (viewport.X * 2f) - 1f;
        var ndcY = (viewport.Y * 2f) - 1f;
        var near = Unproject(new Vector4(ndcX, ndcY, 0f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var world = StableMath.Transform(ndc, inverse);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var (x, y, w, h) = PixelRect;
        return new Vector3((screen.X - x) / w, (screen.Y - y) / h, screen.Z);
    }
}
