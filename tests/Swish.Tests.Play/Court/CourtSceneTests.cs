/*
 * Checks the built court as the game uses it: names, tags, layers, triggers, the floor's shape,
 * the picture on the side bars and how balls behave in it. Each test builds its own court through
 * CourtFixture, so moving or switching off an object affects no other test. The static checks look
 * objects up and cast rays at them. The ball tests drop a copy of the template, run the physics
 * for some seconds and then judge the resting place or the tags that the fixture's Touches
 * recorded on the way.
 */
using System.Numerics;
using Swish.Game.Scene;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Tests.Court;

public sealed class CourtSceneTests
{
    /// <summary>
    /// Name and tag are separate and often differ: both side walls share one tag, as do both ground
    /// parts. The ball tests below recognise what was hit by these tags.
    /// </summary>
    [Theory]
    [InlineData("Target", "Untagged")]
    [InlineData("Basket", "BasketRing")]
    [InlineData("ScoreObject", "ScoreObject")]
    [InlineData("Basketcourt", "Basketcourt")]
    [InlineData("BackBoard", "BackBoard")]
    [InlineData("BackWall", "Back")]
    [InlineData("WallSideLeft", "WallSide")]
    [InlineData("WallSideRight", "WallSide")]
    [InlineData("GroundPartTray", "GroundPart")]
    [InlineData("GroundPartLane", "GroundPart")]
    [InlineData("ArcadeHiddenPlane", "HiddenPlane")]
    [InlineData("Main Camera", "MainCamera")]
    [InlineData("SideBars", "Untagged")]
    [InlineData("GlassRing", "Untagged")]
    public void The_game_finds_each_court_object_by_name_with_its_tag(string name, string tag)
    {
        using var court = new CourtFixture();

        var found = court.Engine.Find(name);

        Assert.NotNull(found);
        Assert.Equal(tag, found.Tag);
    }

    /// <summary>
    /// A ball passes through a trigger and bounces off a solid collider, so this flag decides which
    /// of the two lists in Touches records the object.
    /// </summary>
    [Theory]
    [InlineData("ScoreObject", true)]
    [InlineData("Basketcourt", true)]
    [InlineData("ArcadeHiddenPlane", true)]
    [InlineData("BackBoard", false)]
    [InlineData("GroundPartLane", false)]
    [InlineData("WallSideLeft", false)]
    public void Scoring_and_court_areas_are_triggers_and_the_rest_is_solid(string name, bool trigger)
    {
        using var court = new CourtFixture();

        Assert.Equal(trigger, court.Engine.Find(name)!.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void The_basket_hangs_from_the_hoop_at_its_rest_scale_and_moves_as_one()
    {
        using var court = new CourtFixture();
        var basket = court.Objects.Basket;
        var target = court.Engine.Find("Target")!;
        var score = court.Engine.Find("ScoreObject")!;

        Assert.Equal(new Vector3(1.5f, 1.3f, 1.5f), basket.Transform.LocalScale);
        Assert.Equal(CourtLayout.RingCenter, target.Transform.Position);
        Assert.True(score.Transform.Position.Y < target.Transform.Position.Y);

        // The hoop and the scoring area must follow by exactly 0.38. If the basket's own scale of
        // 1.5 were applied to the move, they would end at 0.57.
        basket.Transform.Translate(new Vector3(0.38f, 0f, 0f));

        Assert.Equal(0.38f, target.Transform.Position.X, 4);
        Assert.Equal(0.38f, score.Transform.Position.X, 4);
    }

    [Fact]
    public void The_hidden_plane_stops_pointer_rays_on_its_own_layer_once_its_collider_is_on()
    {
        using var court = new CourtFixture();
        var plane = court.Objects.HiddenPlane;
        var mask = court.Engine.Layers.Mask(ArcadeHiddenPlane.Layer);
        var ray = court.Objects.Camera.ViewportPointToRay(new Vector2(0.5f, 0.4f));

        // The plane is built with its collider off, so the same ray finds nothing at first. The
        // mask limits the ray to the plane's layer, so no other layer's objects can get in the
        // way.
        Assert.False(court.Engine.Physics.Raycast(ray, 100f, mask, out _));

        plane.GetComponent<Collider>()!.Enabled = true;
        court.Host.Step();

        Assert.True(court.Engine.Physics.Raycast(ray, 100f, mask, out var hit));
        Assert.Equal("HiddenPlane", hit.GameObject.Tag);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    [InlineData(6.4f)]
    public void The_floor_surface_lies_where_the_layout_says_falling_towards_the_rest_line(float z)
    {
        using var court = new CourtFixture();

        // Rays stop at triggers too; the court trigger lies on the lane.
        court.Engine.Find("Basketcourt")!.GetComponent<Collider>()!.Enabled = false;
        court.Host.Step();
        var ray = new Ray(new Vector3(0.3f, 3f, z), -Vector3.UnitY);

        // The ray falls straight down from a height of 3, so the height of the hit is the height
        // of the floor at that z.
        Assert.True(court.Engine.Physics.Raycast(ray, 10f, court.Engine.Layers.Mask("Default"), out var hit));

        Assert.Equal("GroundPart", hit.GameObject.Tag);
        Assert.Equal(CourtLayout.FloorHeight(z), hit.Point.Y, 2);
        // Each tested z must lie higher than the rest line, otherwise a ball could come to rest
        // there instead of rolling back.
        Assert.True(CourtLayout.FloorHeight(z) > CourtLayout.FloorHeight(CourtLayout.RestZ));
    }

    /// <summary>
    /// Instantiate adds "(Clone)" to the template's name, so a copy has to be recognised by its tag
    /// and not by the template's name.
    /// </summary>
    [Fact]
    public void A_ball_copy_is_tagged_ball_on_the_resting_layer()
    {
        using var court = new CourtFixture();

        var (ball, _) = court.Drop(new Vector3(0f, 1f, 1f));

        Assert.Equal("BasketBall(Clone)", ball.Name);
        Assert.Equal("Ball", ball.Tag);
        Assert.Equal("NonSelectedBall", court.Engine.Layers.NameOf(ball.Layer));
        Assert.Equal(0.12f, ball.GetComponent<SphereCollider>()!.Radius);
    }

    /// <summary>
    /// The first three values are the position and the last three the velocity. Cases with zero
    /// velocity are plain drops, and the others are throws to the sides, to the back or towards the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.6f, 5.5f, 0f, 0f, 0f)]
    [InlineData(0.4f, 1.5f, 3.5f, 0f, 0f, 0f)]
    [InlineData(-0.6f, 2f, 6.3f, 0f, 0f, 0f)]
    [InlineData(0f, 1.3f, 1.4f, 0f, 0f, 0f)]
    [InlineData(0.3f, 0.5f, 1f, 5f, 8f, 3f)]
    [InlineData(-0.3f, 0.5f, 1f, -6f, 9f, 2f)]
    [InlineData(0f, 0.5f, 1f, 0f, 9f, 8f)]
    [InlineData(0.2f, 0.6f, 0.1f, 0f, 0f, 0f)]
    [InlineData(0f, 2f, 2f, 0f, 6f, -4f)]
    public void A_ball_dropped_or_thrown_wild_comes_back_to_the_player_and_rests_inside_the_walls(float x, float y, float z, float vx, float vy, float vz)
    {
        using var court = new CourtFixture();
        var (ball, touches) = court.Drop(new Vector3(x, y, z), new Vector3(vx, vy, vz));
        var body = ball.GetComponent<Rigidbody>()!;

        // Fourteen simulated seconds leave time for the bounces and the roll back, as the ball
        // must have practically stopped by the end.
        court.Host.StepSeconds(14f);

        var rest = ball.Transform.Position;
        Assert.Contains("GroundPart", touches.Solid);
        Assert.InRange(rest.Z, CourtLayout.RestZ - 0.25f, 1.2f);
        // The ball's centre can come no closer to a wall than its radius, and 0.01 is allowed for
        // contact that sinks in slightly.
        Assert.InRange(MathF.Abs(rest.X), 0f, CourtLayout.HalfWidth - CourtLayout.BallRadius + 0.01f);
        Assert.InRange(rest.Y, 0f, 0.3f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Theory]
    [InlineData(2.5f, 3f, 3f, 0f, 0f, 0f)]
    [InlineData(0f, 3f, -2.5f, 0f, -2f, -3f)]
    [InlineData(0.3f, 8f, 4f, 9f, 6f, 0f)]
    public void A_ball_that_leaves_the_court_is_put_back_where_it_was_made_and_comes_home(float x, float y, float z, float vx, float vy, float vz)
    {
        using var court = new CourtFixture();
        var spawn = CourtLayout.SpawnPoints[1];
        var (ball, _) = court.Drop(spawn);
        // The ball spends one step at its spawn point before it is moved away, so the place where
        // it was made and the place where it strayed differ, and the log must name the first.
        court.Host.Step();
        var body = ball.GetComponent<Rigidbody>()!;
        ball.Transform.Position = new Vector3(x, y, z);
        body.Velocity = new Vector3(vx, vy, vz);

        court.Host.StepSeconds(14f);

        Assert.True(court.Engine.Log.Contains("Ball left the court at"));
        Assert.True(court.Engine.Log.Contains($"put back at {spawn}"));
        var rest = ball.Transform.Position;
        // The bounds are wider than for a ball that stayed in: z may reach 1.6, and the ball's
        // radius is not taken off the half width.
        Assert.InRange(rest.Z, CourtLayout.RestZ - 0.25f, 1.6f);
        Assert.InRange(MathF.Abs(rest.X), 0f, CourtLayout.HalfWidth);
        Assert.InRange(rest.Y, 0f, 0.3f);
    }

    /// <summary>
    /// The ball starts half a unit above the centre of the ring and must fall through without
    /// touching the rim. Scoring relies on the order of the two triggers. Distinct drops repeated
    /// entries, so only the first entry into each counts.
    /// </summary>
    [Fact]
    public void A_ball_dropped_through_the_hoop_enters_the_scoring_trigger_before_the_court()
    {
        using var court = new CourtFixture();
        var (_, touches) = court.Drop(CourtLayout.RingCenter + new Vector3(0f, 0.5f, 0f));

        court.Host.StepSeconds(2f);

        // The net's own space (untagged, it only sets the net swaying) lies round the scoring trigger.
        Assert.Equal(["ScoreObject", "Basketcourt"], touches.Triggers.Where(t => t != "Untagged").Distinct());
        Assert.Contains("Untagged", touches.Triggers);
        Assert.DoesNotContain("BasketRing", touches.Solid);
    }

    [Fact]
    public void A_ball_landing_on_the_rim_bounces_off_without_scoring()
    {
        using var court = new CourtFixture();
        // The point lies half a unit above the left edge of the ring, as the radius is multiplied
        // by the ring's scale. The further 0.05 outwards makes the ball glance off to the outside
        // and not into the hoop.
        var rim = CourtLayout.RingCenter + new Vector3(-CourtLayout.RingRadius * CourtLayout.RingScale.X, 0.5f, 0f);
        var (_, touches) = court.Drop(rim + new Vector3(-0.05f, 0f, 0f));

        court.Host.StepSeconds(2f);

        Assert.Contains("BasketRing", touches.Solid);
        Assert.DoesNotContain("ScoreObject", touches.Triggers);
    }

    /// <summary>
    /// The offsets step by a fifth of the picture from one colour band to the next.
    /// </summary>
    [Theory]
    [InlineData(0f, "normal")]
    [InlineData(0.2f, "red")]
    [InlineData(0.4f, "green")]
    [InlineData(0.6f, "yellow")]
    [InlineData(0.8f, "blue")]
    public void Each_side_bar_offset_shows_one_colour_band(float offset, string band)
    {
        using var court = new CourtFixture();
        var material = court.Objects.Art.SideBar;
        var texture = material.MainTexture!;
        var hues = new Dictionary<string, Color>
        {
            ["normal"] = new(0.8f, 0.88f, 1f),
            ["red"] = new(1f, 0f, 0f),
            ["green"] = new(0f, 1f, 0f),
            ["yellow"] = new(1f, 1f, 0f),
            ["blue"] = new(0f, 0f, 1f),
        };

        // Across the whole bar, from its top edge (v = 0) to its bottom edge (v = 1), the offset's band shows;
        // offsets count up from the picture's bottom edge, the bar's v down from its top.
        var scale = material.MainTextureScale.Y;
        foreach (var v in (float[])[0.02f, 0.3f, 0.5f, 0.7f, 0.98f])
        {
            // Turns the bar's v into a position measured from the picture's top. With a scale of
            // 0.2 and an offset of 0.4, for example, v runs from 0.4 at the top of the bar to 0.6
            // at its bottom.
            var sampled = (v * scale) + (1f - scale - offset);
            // Only the first column is read. The largest v is 0.98, so with offset 0 the position
            // stays below 1 and the row inside the picture.
            var pixel = texture.GetPixel(0, (int)(sampled * texture.Height));
            // The band's colour may be shaded, so the nearest hue is sought after brightness has
            // been removed from both colours.
            var nearest = hues.MinBy(h => ColourDistance(Normalised(h.Value), Normalised(pixel))).Key;
            Assert.True(nearest == band, $"offset {offset}, v {v}: {pixel} looks {nearest}");
        }
    }

    /// <summary>
    /// Divides by the brightest channel, so a dark red of (0.5, 0, 0) becomes (1, 0, 0) and only
    /// the hue is compared. At least one channel must be above zero, since it is the divisor.
    /// </summary>
    private static Color Normalised(Color c)
    {
        var brightest = MathF.Max(c.R, MathF.Max(c.G, c.B));
        return new Color(c.R / brightest, c.G / brightest, c.B / brightest);
    }

    /// <summary>
    /// Adds up the differences of the three channels, leaving out alpha. Red and yellow are 1
    /// apart, red and green 2.
    /// </summary>
    private static float ColourDistance(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
