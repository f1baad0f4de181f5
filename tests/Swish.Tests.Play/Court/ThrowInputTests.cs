/*
 * Plays pointer and touch gestures on a running game and checks what becomes of the ball: dropped,
 * held or thrown. Each test starts a game, asks Aim for a ball and the screen direction to the
 * hoop, performs the gesture, and then reads the ball's body and its checklife flag, which is true
 * after a throw and false after a drop. Distances of gestures are in screen units, while positions
 * and velocities are in the world.
 */
using System.Numerics;
using Swish.Game.Court;
using Swish.Platform.Physics;
using Swish.Platform.Scene;
using Swish.Tests.Session;

namespace Swish.Tests.Court;

public sealed class ThrowInputTests
{
    /// <summary>
    /// Takes the resting ball nearest the middle of the lane, so a swipe along Up needs hardly any
    /// sideways part. The result holds only for the current balls, so it must be asked for again
    /// after a throw.
    /// </summary>
    private static (GameObject Ball, Vector2 From, Vector2 Up) Aim(PlayGame play)
    {
        var ball = play.RestingBalls().OrderBy(b => MathF.Abs(b.Transform.Position.X)).First();
        var from = play.ScreenOf(ball.Transform.Position);
        var hoop = play.ScreenOf(play.Engine.Find("Target")!.Transform.Position);
        return (ball, from, Vector2.Normalize(hoop - from));
    }

    private static float Elevation(Vector3 v) => MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length()) * 180f / MathF.PI;

    [Fact]
    public void AShortDragLetsTheBallDropInsteadOfThrowingIt()
    {
        using var play = PlayGame.Start("timeattack");
        var (ball, from, up) = Aim(play);

        play.Host.Drag(from, from + (up * 12f) + new Vector2(3f, 0f), 4);

        var body = ball.GetComponent<Rigidbody>()!;
        Assert.False(ball.GetComponent<FlickItemHandler>()!.checklife);
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        Assert.Null(play.Input.Storedball);
        play.Host.StepSeconds(1f);
        Assert.True(ball.Transform.Position.Z < 1.8f);
    }

    [Fact]
    public void BeforeTheSwipeStartsTheBallSlidesSidewaysWithThePointer()
    {
        using var play = PlayGame.Start("timeattack");
        var (ball, from, _) = Aim(play);
        var camera = play.Engine.MainCamera!.Transform.Position;
        var resting = ball.Transform.Position;
        // A held ball is expected a fifth of the way from its resting place to the camera.
        // Sideways movement is measured from there, because the lift itself can shift X.
        var lifted = resting - ((resting - camera) * 0.2f);

        play.Host.PointerDown(from);
        for (var i = 1; i <= 10; i++)
        {
            play.Host.MovePointer(from + new Vector2(6f * i, 0f));
            play.Host.Step();
        }

        var held = ball.Transform.Position;
        Assert.Same(ball, play.Input.Storedball);
        Assert.True(MathF.Abs(held.X - lifted.X) > 0.05f, $"the ball stayed at x {held.X}");
        Assert.InRange(held.Y, lifted.Y - 1e-4f, lifted.Y + 0.2f + 1e-4f);
        Assert.Equal(lifted.Z, held.Z, 0.01f);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsKinematic);
        play.Host.PointerUp();
        // Letting go after 60 units of purely sideways movement must not count as a throw.
        Assert.False(ball.GetComponent<FlickItemHandler>()!.checklife);
    }

    [Fact]
    public void ASwipeTowardsTheHoopThrowsTheBallUpTheLane()
    {
        using var play = PlayGame.Start("timeattack");
        var (ball, from, up) = Aim(play);

        play.Host.Drag(from, from + (up * 230f) + new Vector2(2f, 0f), 7);

        var velocity = ball.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(ball.GetComponent<FlickItemHandler>()!.checklife);
        Assert.InRange(Elevation(velocity), 40f, 55f);
        Assert.InRange(velocity.Length(), 7f, 11f);
        Assert.InRange(MathF.Abs(velocity.X), 0f, 0.5f);
    }

    [Fact]
    public void AQuickTouchFlickLeavesLowerThanASlowSwipe()
    {
        // The path is the same for each call and only the number of moves differs, so the
        // difference in elevation comes from how long the touch lasted.
        float Throw(int frames)
        {
            using var play = PlayGame.Start("timeattack");
            play.Input.plateform = Plateform.ANDROID;
            var (ball, from, up) = Aim(play);
            play.Host.TouchBegin(from);
            for (var i = 1; i <= frames; i++)
            {
                play.Host.TouchMove(from + (up * 230f * i / frames) + new Vector2(i, 0f));
            }

            play.Host.TouchEnd();
            Assert.True(ball.GetComponent<FlickItemHandler>()!.checklife);
            return Elevation(ball.GetComponent<Rigidbody>()!.Velocity);
        }

        var quick = Throw(3);
        var slow = Throw(14);
        // The range surrounds the 3 degrees between the tilts of 27 and 30 that LaunchMathTests
        // expects for a very quick and a slow touch.
        Assert.InRange(slow - quick, 2f, 4f);
    }

    // A swipe whose end never reached the plane the swipe is measured on (dragged sideways only, then let go) has no
    // direction of its own: it goes straight up the lane, whatever the throw before it, so a replay, which starts
    // on a fresh engine, throws it the same.
    [Fact]
    public void ASwipeWithoutAnEndOnThePlaneGoesStraightWhateverTheThrowBefore()
    {
        using var play = PlayGame.Start("timeattack");
        var (_, from, up) = Aim(play);
        // The first throw goes well to the left, so a direction left over from it would show up as
        // sideways speed in the second.
        play.Host.Drag(from, from + (up * 230f) + new Vector2(-150f, 0f), 7);
        // Gives the game up to 5 seconds to have at least three balls at rest before a new one is
        // picked.
        play.Host.StepUntil(() => play.RestingBalls().Count >= 3, 5f);

        var (ball, start, _) = Aim(play);
        play.Host.Drag(start, start + new Vector2(-200f, 0f), 12);

        // A ball that was never thrown would also have no sideways speed, so the throw is
        // confirmed before the zero below can mean anything.
        Assert.True(ball.GetComponent<FlickItemHandler>()!.checklife, "the sideways swipe was not thrown");
        Assert.Equal(0f, ball.GetComponent<Rigidbody>()!.Velocity.X, 3);
    }
}
