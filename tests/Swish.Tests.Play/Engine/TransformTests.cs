/*
 * Checks the geometry of transforms and of the camera that sits on one. Angles, parent links and
 * LookAt are set on objects in a headless host and read back at once as positions or directions,
 * without a step. The camera tests send world points to the screen and, in one case, back again.
 * Directions and points that pass through rotations are compared by distance, because rounding
 * keeps them from being exact.
 */
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Tests.Engine;

public sealed class TransformTests
{
    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    /// <summary>
    /// Angles come back within 0 to 360, so 350 must return as 350 and not as -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 350f, 0f)]
    [InlineData(0f, 0f, 45f)]
    [InlineData(20f, 120f, 300f)]
    [InlineData(350f, 10f, 5f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(new Vector3(x, y, z)));

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void AYawOfNinetyDegreesTurnsForwardOntoPlusX()
    {
        using var host = NewHost();
        var t = host.Engine.CreateObject("T").Transform;
        t.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-5f);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirWorldPlaceWhenReparented()
    {
        using var host = NewHost();
        var parent = host.Engine.CreateObject("P").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = host.Engine.CreateObject("C", parent).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        // The child's offset of 1 is doubled by the parent's scale and added to its position: 1 +
        // 2 × 1 = 3 along x.
        Assert.Equal(new Vector3(3f, 2f, 3f), child.Position);

        // The world position is kept, so the local one has to change from (1, 0, 0) to (3, 2, 3).
        child.SetParent(null);
        Assert.Equal(new Vector3(3f, 2f, 3f), child.Position);
        Assert.Throws<ArgumentException>(() => parent.SetParent(parent));
    }

    [Fact]
    public void LookAtPointsTheForwardAxisAtTheTarget()
    {
        using var host = NewHost();
        var t = host.Engine.CreateObject("T").Transform;
        t.Position = new Vector3(0f, 2f, -2f);
        t.LookAt(new Vector3(0f, 1f, 5f));

        // The target minus the position: 1 - 2 = -1 in height and 5 + 2 = 7 in depth.
        var expected = Vector3.Normalize(new Vector3(0f, -1f, 7f));
        Assert.True(Vector3.Distance(expected, t.Forward) < 1e-5f);
    }

    [Fact]
    public void ScreenPointsAndRaysOfTheCameraAgree()
    {
        using var host = NewHost();
        var cam = host.Engine.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 1.6f, -1.5f);
        cam.Transform.LookAt(new Vector3(0f, 1.2f, 4f));
        var camera = cam.AddComponent<Camera>();
        var world = new Vector3(0.3f, 2.3f, 5.9f);

        var screen = camera.WorldToScreenPoint(world);
        // The ray needs only the two screen coordinates. ScreenToWorldPoint below takes the whole
        // point, whose third component carries the depth.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The point of the ray nearest to the world point. The dot product is a distance along the
        // ray only while Direction has length 1.
        var closest = ray.Origin + (ray.Direction * Vector3.Dot(world - ray.Origin, ray.Direction));

        Assert.Same(camera, host.Engine.MainCamera);
        Assert.True(Vector3.Distance(world, closest) < 1e-3f);
        Assert.True(Vector3.Distance(world, camera.ScreenToWorldPoint(screen)) < 1e-3f);
        Assert.InRange(screen.X, 0f, 540f);
        Assert.InRange(screen.Y, 0f, 960f);
    }

    [Fact]
    public void TheCamerasRightIsTheScreensRight()
    {
        using var host = NewHost();
        var cam = host.Engine.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0f, 1.6f, -1.5f);
        cam.Transform.LookAt(new Vector3(0f, 1.2f, 4f));
        var camera = cam.AddComponent<Camera>();

        // The camera looks at (0, 1.2, 4), which therefore falls on the middle of the 540 by 960
        // screen, at (270, 480). These points lie 0.5 to the right of it and 0.5 above, so a
        // mirrored axis would put one on the wrong side. Screen y grows upwards.
        var right = camera.WorldToScreenPoint(new Vector3(0.5f, 1.2f, 4f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1.7f, 4f));

        Assert.True(right.X > 270f, $"+x drawn at {right.X}");
        Assert.True(up.Y > 480f, $"+y drawn at {up.Y}");
    }
}
