/*
 * Checks what a ray reports, and that it sees colliders as they are at the moment of the cast.
 * After one step to set the scene up, the tests cast, then move, disable, deactivate or scale
 * objects and cast again with no step between. A cast that relied on places stored at the last
 * step would fail the later assertions.
 */
using System.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void ARayHitsTheNearestColliderOnTheMaskedLayersAtItsCurrentPlace()
    {
        using var scene = new PhysicsScene();
        var layers = scene.Engine.Layers;
        var near = scene.Box("Near", new Vector3(0, 0, 2), new Vector3(1, 1, 0.2f));
        near.Layer = layers.Get("NonSelectedBall");
        var far = scene.Box("Far", new Vector3(0, 0, 5), new Vector3(1, 1, 0.2f), "HiddenPlane", trigger: true);
        far.Layer = layers.Get("SelectedBall");
        scene.Host.Step();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The mask leaves out the nearer box, and the far one is hit although it is a trigger. Its
        // front face is at 5 - 0.1 = 4.9.
        Assert.True(scene.Engine.Physics.Raycast(ray, float.PositiveInfinity, layers.Mask("SelectedBall"), out var hit));
        Assert.Same(far, hit.GameObject);
        Assert.Equal("HiddenPlane", hit.Transform.GameObject.Tag);
        Assert.Equal(4.9f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 4.9f), hit.Point);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f);

        // A mask of -1 has all bits set, so both layers count and the nearer box wins.
        Assert.True(scene.Engine.Physics.Raycast(ray, 100f, -1, out hit));
        Assert.Same(near, hit.GameObject);
        // The nearest face is at 1.9, beyond the 1.5 limit.
        Assert.False(scene.Engine.Physics.Raycast(ray, 1.5f, -1, out _));

        // Game code moves or switches off a collider and casts in the same frame.
        near.GetComponent<BoxCollider>()!.Enabled = false;
        // No step follows, so the hit at 3 - 0.1 = 2.9 must come from the transform as it is now.
        far.Transform.Position = new Vector3(0, 0, 3);
        Assert.True(scene.Engine.Physics.Raycast(ray, 100f, -1, out hit));
        Assert.Same(far, hit.GameObject);
        Assert.Equal(2.9f, hit.Distance, 3);
        far.SetActive(false);
        Assert.False(scene.Engine.Physics.Raycast(ray, 100f, -1, out _));
        near.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(scene.Engine.Physics.Raycast(ray, 100f, -1, out hit));
        Assert.Same(near, hit.GameObject);
    }

    [Fact]
    public void ARayFindsABallOfARigidBodyAndTheRingFollowsItsScale()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 1, 3));
        ball.UseGravity = false;
        var ring = scene.Ring(new Vector3(0, 0, 6));
        var hoop = ring.GameObject;
        // A quarter turn about X stands the flat ring upright, so that its hole faces along Z and
        // the rays below can pass through it.
        hoop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        scene.Host.Step();

        // The ball is 1 m above the ring's centre, so this ray meets only the ball, at 3 - 0.12 =
        // 2.88, and the later rays pass under it.
        Assert.True(scene.Engine.Physics.Raycast(new Ray(new Vector3(0, 1, 0), Vector3.UnitZ), out var hit));
        Assert.Same(ball, hit.Rigidbody);
        Assert.Equal(2.88f, hit.Distance, 2);

        // Through the middle of the hoop there is nothing; on the tube there is.
        Assert.False(scene.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
        Assert.True(scene.Engine.Physics.Raycast(new Ray(new Vector3(0.25f, 0, 0), Vector3.UnitZ), out hit));
        Assert.Same(ring, hit.Collider);

        // Half the scale moves the tube from 0.25 to 0.125 from the centre, so the old place must
        // miss and the new one hit, again without a step.
        hoop.Transform.LocalScale = new Vector3(0.5f);
        Assert.False(scene.Engine.Physics.Raycast(new Ray(new Vector3(0.25f, 0, 0), Vector3.UnitZ), out _));
        Assert.True(scene.Engine.Physics.Raycast(new Ray(new Vector3(0.125f, 0, 0), Vector3.UnitZ), out _));
    }
}
