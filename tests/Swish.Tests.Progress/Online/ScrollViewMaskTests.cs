/*
 * Gives a scroll view in a windowless engine one mask entry, steps once and checks the turn, place
 * and scale of the mask object that results. It then destroys the view and checks that the mask
 * goes too.
 */
using System.Numerics;
using Swish.Game.Online;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;

namespace Swish.Tests.Online;

/// <summary>The masks a scroll view makes stand where their data puts them, turned as their template turns them, and go with the view.</summary>
public sealed class ScrollViewMaskTests
{
    [Fact]
    public void AMaskKeepsItsTemplatesRotationAndGoesWithTheView()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var mask = new Template("Mask", root => root.Transform.Rotation = turned);
        var view = host.Engine.CreateObject("Table");
        view.Transform.Position = new Vector3(0.5f, 0.8f, 2f);
        var scroll = view.AddComponent<CScrollView>();
        // The mask's position is relative to the view: (0.5, 0.8, 2) plus (0, -0.3, 1) gives the
        // (0.5, 0.5, 3) expected below.
        scroll._MaskData = [new Maskdata { _MaskTemplate = mask, _MaskScale = new Vector3(2f, 1f, 1f), _MaskRelativePosition = new Vector3(0f, -0.3f, 1f) }];
        host.Step();

        var made = Assert.Single(scroll._MaskArray);
        // The dot product of two unit quaternions is 1 when they are equal, so this bound leaves
        // room for float rounding alone.
        Assert.True(Quaternion.Dot(turned, made.Transform.Rotation) > 0.99999f, $"the mask is turned {made.Transform.Rotation}");
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 3f), made.Transform.Position) < 1e-5f, $"the mask stands at {made.Transform.Position}");
        Assert.Equal(new Vector3(2f, 1f, 1f), made.Transform.LocalScale);

        host.Engine.Destroy(view);
        host.Step();
        Assert.True(made.IsDestroyed);
    }
}
