/*
 * Compares where the board's labels appear as fractions of the window, which makes games with
 * different window sizes comparable. One test sets a tall window against a game left at its
 * starting size; the other samples the labels on each frame of a camera shake, using the hoop to
 * show that the court does move.
 */
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Session;
using Swish.Platform.Rendering;
using Swish.Tests.Menus;

namespace Swish.Tests.Session;

/// <summary>The in-play board belongs to the screen: it stays whole in tall windows and does not move when the court shakes after a basket.</summary>
public sealed class PlayBoardOnScreenTests
{
    private static readonly string[] Labels = ["CountText", "Multiplier", "TimeLeftText", "ScoreCount", "CenterValue", "TimerCount"];

    /// <summary>
    /// All three shapes are narrower than 9:16 (0.5625): about 0.444, 0.455 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(400, 900)]
    [InlineData(400, 880)]
    [InlineData(500, 1000)]
    public void AWindowTallerThanNineBySixteenShowsTheBoardAndTheLaneAsWideAsItIs(int width, int height)
    {
        // Both games run at once, so positions are read through each game's own engine.
        using var reference = MenuGame.StartPlaying(GameMode.Arcade);
        using var tall = MenuGame.StartPlaying(GameMode.Arcade);
        tall.Engine.Screen.Resize(width, height);
        tall.Host.Step();

        foreach (var name in Labels)
        {
            Assert.Equal(Viewport(reference, name).X, Viewport(tall, name).X, 0.001f);
            Assert.InRange(Viewport(tall, name).Y, 0.05f, 0.95f);
        }

        // A point at the side of the lane; an equal X in both windows means the lane fills the
        // same share of the width.
        var wall = new Vector3(0.8f, 1f, 4f);
        Assert.Equal(reference.Engine.MainCamera!.WorldToViewportPoint(wall).X, tall.Engine.MainCamera!.WorldToViewportPoint(wall).X, 0.001f);
    }

    [Fact]
    public void TheBoardStandsStillOnScreenWhileTheCourtShakes()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var camera = menu.Engine.MainCamera!;
        var rest = camera.Transform.Rotation;
        var atRest = Labels.Select(name => Viewport(menu, name)).ToArray();
        var hoop = menu.Engine.Find("Target")!.Transform;
        var hoopAtRest = camera.WorldToViewportPoint(hoop.Position);

        CameraShake.instance!.DoShake();
        var courtMoved = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            menu.Host.Step();
            // Takes the depth from the resting position so that only movement across the screen
            // counts.
            courtMoved = MathF.Max(courtMoved, Vector3.Distance(hoopAtRest, camera.WorldToViewportPoint(hoop.Position) with { Z = hoopAtRest.Z }));
            for (var i = 0; i < Labels.Length; i++)
            {
                Assert.Equal(atRest[i].X, Viewport(menu, Labels[i]).X, 0.001f);
                Assert.Equal(atRest[i].Y, Viewport(menu, Labels[i]).Y, 0.001f);
            }
        }

        // Guards against an empty pass: without a visible shake, still labels would prove nothing.
        // The camera must also be back at its exact resting rotation by now.
        Assert.True(courtMoved > 0.02f, $"the court moved only {courtMoved} of the screen");
        Assert.Equal(rest, camera.Transform.Rotation);
        Assert.All(Labels, name => Assert.True(menu.Engine.Find(name)!.GetComponent<TextMesh>()!.OnTop));
    }

    private static Vector3 Viewport(MenuGame menu, string name) =>
        menu.Engine.MainCamera!.WorldToViewportPoint(menu.Engine.Find(name)!.Transform.Position);
}
