/*
 * Checks that the materials of two touching colliders are combined into one bounce and one
 * friction. One test drops a ball and measures its rebound, the other slides a crate and measures
 * its travel. Both set materials on the two colliders before stepping, and accept a range worked
 * out from plain mechanics.
 */
using System.Numerics;
using Swish.Platform.Physics;

namespace Swish.Tests.Physics;

public sealed class MaterialTests
{
    /// <summary>
    /// The rows fit the mean of the two values: 0.8 and 0 give 0.4, so 2 * 0.16 = 0.32 m; 0.8 on
    /// both gives 2 * 0.64 = 1.28 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.0f, 0.15f)]
    [InlineData(0.8f, 0f, 0.25f, 0.4f)]
    [InlineData(0.8f, 0.8f, 1.1f, 1.4f)]
    public void BouncinessOfBothSurfacesDecidesHowHighTheBallComesBack(float ball, float floor, float lowest, float highest)
    {
        using var scene = new PhysicsScene();
        scene.Ground().GetComponent<BoxCollider>()!.Material = new PhysicMaterial { Bounciness = floor };
        var body = scene.Ball(new Vector3(0, 2.12f, 0));
        body.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Bounciness = ball };

        // The result is ignored on purpose of the first row: a ball that does not bounce may never
        // rise, and the wait then ends after 2 s.
        scene.Host.StepUntil(() => body.Velocity.Y > 0.05f, 2f);
        var peak = 0f;
        // 60 steps are 1.2 s, while the highest rebound needs only about 0.5 s to reach its top.
        for (var i = 0; i < 60; i++)
        {
            scene.Host.Step();
            peak = Math.Max(peak, body.Transform.Position.Y - 0.12f);
        }

        // Dropped from 2 m; bounciness is a share of speed, so the height goes with its square.
        Assert.InRange(peak, lowest, highest);
    }

    /// <summary>
    /// At 3 m/s for 1 s a frictionless crate goes 3 m. The mean of 0.3 and 0 is 0.15, which costs
    /// about 0.74 m and leaves 2.26 m. The maximum, 0.3, stops it after about 1.5 m.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicMaterialCombine.Average, 2.5f, 3.5f)]
    [InlineData(0.3f, PhysicMaterialCombine.Average, 2.1f, 2.4f)]
    [InlineData(0.3f, PhysicMaterialCombine.Maximum, 1.3f, 1.7f)]
    [InlineData(1f, PhysicMaterialCombine.Minimum, 2.5f, 3.5f)]
    public void FrictionSlowsASlidingBoxAsTheCombinedSurfacesSay(float boxFriction, PhysicMaterialCombine combine, float least, float most)
    {
        using var scene = new PhysicsScene();
        // The floor names no combine mode, so the Maximum and Minimum rows pass only if the
        // crate's own mode decides.
        scene.Ground().GetComponent<BoxCollider>()!.Material = new PhysicMaterial { StaticFriction = 0f, DynamicFriction = 0f };
        var crate = scene.Engine.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0, 0.1f, 0);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        crate.GetComponent<BoxCollider>()!.Material = new PhysicMaterial
        {
            StaticFriction = boxFriction,
            DynamicFriction = boxFriction,
            FrictionCombine = combine,
        };
        var body = crate.AddComponent<Rigidbody>();
        scene.Host.StepSeconds(0.2f);

        body.AddForce(new Vector3(3f, 0, 0), ForceMode.VelocityChange);
        scene.Host.StepSeconds(1f);

        Assert.InRange(crate.Transform.Position.X, least, most);
    }
}
