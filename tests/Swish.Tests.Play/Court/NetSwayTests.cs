/*
 * Drops a ball through the hoop of a running court and follows the net's mesh from rest, through
 * swaying, back to rest. The vertices are copied after one step, compared with the live mesh on
 * each of 25 frames, and compared again once SettleSeconds have passed.
 */
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Scene;
using Swish.Platform.Rendering;

namespace Swish.Tests.Court;

public sealed class NetSwayTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(-0.4f, 0.5f)]
    public void A_ball_dropping_through_sets_the_net_swaying_and_it_settles_back_as_made_within_about_a_second(float vx, float vz)
    {
        using var court = new CourtFixture();
        var net = court.Engine.Find("Net")!;
        var mesh = net.GetComponent<MeshRenderer>()!.Mesh!;
        court.Host.Step();
        // A copy is needed because the same mesh is read again later; the live vertices would be
        // compared with themselves.
        var made = mesh.Vertices.ToArray();
        var hoop = court.Engine.Find(CourtBasket.TargetName)!.Transform.Position;

        court.Drop(hoop + new Vector3(0f, 0.35f, 0f), new Vector3(vx, -2f, vz));
        var moved = 0f;
        var version = mesh.Version;
        for (var frame = 0; frame < 25; frame++)
        {
            court.Host.Step();
            // Keeps the largest shift over all frames, since a swinging net may be near its rest
            // shape on the last one.
            moved = MathF.Max(moved, mesh.Vertices.Zip(made).Max(p => Vector3.Distance(p.First, p.Second)));
        }

        // Visibly: a centimetre and more at the bottom knots, in the hoop's units.
        Assert.True(moved > 0.01f, $"the net moved only {moved}");
        Assert.True(mesh.Version > version, "the mesh was not marked changed, so the window would not show it");
        Assert.True(net.GetComponent<NetSway>()!.Swaying);

        court.Host.StepSeconds(NetSway.SettleSeconds);
        Assert.False(net.GetComponent<NetSway>()!.Swaying);
        Assert.Equal(made, mesh.Vertices);
    }
}
