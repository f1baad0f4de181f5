/*
 * Checks how ShadowBox fits the light's view round the lit surfaces that a camera can see. The
 * tests place a camera in a headless host, call Fit with the light and a list of boxes, and read
 * the resulting matrices, picture size and texel. Fit answers false when nothing lit is in view. A
 * ShadowBox remembers its size between calls, so the order of Fit calls in the resizing test is
 * part of what it checks.
 */
using System.Numerics;
using Swish.Desktop.Rendering;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;

namespace Swish.Tests.Rendering;

public sealed class ShadowBoxTests
{
    private const int MaxSize = 1024;

    // The sun of the court: from behind the player, a little to the left.
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.25f, -1f, 0.6f));

    // The court's lit surfaces: the floor, the side walls, the back wall up to the glass's top, a ball.
    private static readonly (Vector3 Low, Vector3 High)[] Court =
    [
        (new(-0.8f, -0.2f, -0.7f), new(0.8f, 0.4f, 6.7f)),
        (new(-0.9f, -0.2f, 0f), new(0.9f, 1.4f, 6.8f)),
        (new(-0.9f, -0.2f, 6.6f), new(0.9f, 7f, 6.8f)),
        (new(-0.1f, 1.1f, 1f), new(0.1f, 1.3f, 1.2f)),
    ];

    public static TheoryData<string> Scenes => ["court", "court and a huge floor", "court, near"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryLitPointTheCameraSeesFallsInsideTheBox(string scene)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var camera = Camera(host, scene == "court, near" ? new Vector3(0f, 1f, 2f) : new Vector3(0f, 2.7f, -2.6f));
        (Vector3 Low, Vector3 High)[] receivers = scene == "court and a huge floor"
            ? [.. Court, (new(-100f, -0.4f, -100f), new(100f, -0.3f, 100f))]
            : Court;
        var box = new ShadowBox(MaxSize);

        Assert.True(box.Fit(camera, Light, receivers));

        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        var lightViewProjection = box.View * box.Projection;
        foreach (var point in SeenPoints(camera, receivers))
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), lightViewProjection);
            // The box is checked without dividing by W, as an orthographic projection leaves W at
            // 1. Depth runs from 0 to 1, unlike X and Y.
            Assert.InRange(clip.X, -1f, 1f);
            Assert.InRange(clip.Y, -1f, 1f);
            Assert.InRange(clip.Z, 0f, 1f);
        }

        Assert.InRange(box.Width, 1, MaxSize);
        Assert.InRange(box.Height, 1, MaxSize);
        // In an orthographic projection M11 is 2 divided by the width in world units, so this ties
        // the picture's width in texels to the stretch of world it covers.
        Assert.Equal(box.Width * box.Texel, 2f / box.Projection.M11, 3);
        if (scene == "court")
        {
            // The narrow court needs a fraction of the texels of the sphere round the view.
            Assert.True(box.Width * box.Height < MaxSize * MaxSize / 3, $"{box.Width} x {box.Height}");
        }
    }

    [Fact]
    public void NothingLitInViewNeedsNoMap()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var camera = Camera(host, new Vector3(0f, 2.7f, -2.6f));

        Assert.False(new ShadowBox(MaxSize).Fit(camera, Light, []));
        // The camera stands at z = -2.6 and looks towards +Z, so a box between -40 and -30 lies
        // wholly behind it. An empty list must give the same answer.
        Assert.False(new ShadowBox(MaxSize).Fit(camera, Light, [(new Vector3(-1f, 0f, -40f), new Vector3(1f, 1f, -30f))]));
    }

    [Fact]
    public void TheBoxKeepsItsSizeAsTheCameraShakesGrowsAtOnceAndShrinksOnlyToHalf()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var camera = Camera(host, new Vector3(0f, 2.7f, -2.6f));
        // One instance serves the whole test, since the size it keeps from one Fit to the next is
        // what is being checked.
        var box = new ShadowBox(MaxSize);
        var floor = Court[..1];
        box.Fit(camera, Light, floor);
        var size = (box.Width, box.Height);
        var texel = box.Texel;

        camera.Transform.Position += new Vector3(0.01f, -0.01f, 0.005f);
        box.Fit(camera, Light, floor);
        // The texel must match exactly, not nearly: if it changed with each small camera movement,
        // shadow edges would shimmer.
        Assert.Equal((size, texel), ((box.Width, box.Height), box.Texel));

        // The tall back wall needs more at once; without it, the larger picture is kept.
        box.Fit(camera, Light, [.. floor, Court[2]]);
        var grown = (box.Width, box.Height);
        Assert.True(grown.Width * grown.Height > size.Width * size.Height, $"{size} to {grown}");
        box.Fit(camera, Light, floor);
        Assert.Equal(grown, (box.Width, box.Height));

        // Half of it would do for a lone ball: then it shrinks.
        box.Fit(camera, Light, [Court[3]]);
        // Half the width and half the height make a quarter of the texels, so the limit is a
        // quarter of the first size, not of the grown one.
        Assert.True(box.Width * box.Height < size.Width * size.Height / 4, $"{box.Width} x {box.Height}");
    }

    private static Camera Camera(HeadlessHost host, Vector3 position)
    {
        var holder = host.Engine.CreateObject("Main Camera");
        holder.Transform.Position = position;
        // The position has to be set first, because the direction to the target is worked out from
        // it.
        holder.Transform.LookAt(new Vector3(0f, 0.75f, 4.2f));
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        return camera;
    }

    // Points on a grid through each box that the camera sees, no farther than the shadows reach.
    private static IEnumerable<Vector3> SeenPoints(Camera camera, (Vector3 Low, Vector3 High)[] receivers)
    {
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        foreach (var (low, high) in receivers)
        {
            for (var i = 0; i <= 20; i++)
            {
                for (var j = 0; j <= 20; j++)
                {
                    for (var k = 0; k <= 20; k++)
                    {
                        // Steps of a twentieth from 0 to 20 include both ends, so the corners and
                        // faces of the box are tested too, with 21³ = 9261 points per box.
                        var point = low + ((high - low) * new Vector3(i, j, k) / 20f);
                        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
                        var ahead = Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward);
                        // Comparing with W instead of dividing by it also drops points behind the
                        // camera, where W is negative. The distance is measured along the view
                        // direction, not straight to the point.
                        if (Math.Abs(clip.X) <= clip.W && Math.Abs(clip.Y) <= clip.W && ahead > camera.NearClip && ahead < 10f)
                        {
                            yield return point;
                        }
                    }
                }
            }
        }
    }
}
