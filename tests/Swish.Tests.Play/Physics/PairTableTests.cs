using System.Numerics;
using Swish.Platform.Physics;

namespace Swish.Tests.Physics;

// Jitter's table of nearby pairs is made small for a court's few bodies; a crowd must still find room in it.
public sealed class PairTableTests
{
    [Fact]
    public void AWorldsPairTableStartsSmallAndGrowsWhenACrowdFillsIt()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        Assert.Equal(PairTable.Slots, scene.Engine.Physics.PairTableSize);

        // A heap of balls touching each other makes more pairs than the small table holds.
        var balls = Enumerable.Range(0, 400).Select(i => scene.Ball(new Vector3((i % 10) * 0.2f, 0.15f + (i / 100 * 0.22f), (i / 10 % 10) * 0.2f))).ToList();
        scene.Host.StepSeconds(0.5f);

        Assert.True(scene.Engine.Physics.PairTableSize > PairTable.Slots, $"the table kept {scene.Engine.Physics.PairTableSize} slots");
        Assert.All(balls, ball => Assert.InRange(ball.Transform.Position.Y, 0.05f, 2f));

        scene.Engine.Physics.Renew();
        Assert.Equal(PairTable.Slots, scene.Engine.Physics.PairTableSize);
    }
}
