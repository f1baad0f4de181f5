using System.Numerics;
using Swish.Platform;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The light strips along both side walls ("SideBars"): one shared material whose colour band the clock blinks.</summary>
public static class CourtSideBars
{
    public const string Name = "SideBars";

    public const float Height = 0.07f;

    /// <summary>Heights above the floor of the strips on each wall.</summary>
    private static readonly float[] Rails = [0.4f, 1.1f];

    public static GameObject Build(Engine engine, Transform court, CourtArt art)
    {
        var bars = ScenePieces.Place(engine, Name, court, Vector3.Zero);
        var length = CourtLayout.BackZ;
        var mesh = Primitives.Quad(length, Height);
        var inset = CourtLayout.HalfWidth - 0.003f;
        var rail = 0;
        foreach (var side in (float[])[-1f, 1f])
        {
            // The quad faces -z; turned a quarter round y it faces into the lane from its wall.
            var rotation = StableMath.FromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            foreach (var height in Rails)
            {
                rail++;
                var middleZ = length / 2f;
                var position = new Vector3(side * inset, height + CourtLayout.FloorHeight(middleZ), middleZ);
                var bar = ScenePieces.Static(ScenePieces.Place(engine, $"SideBar{rail}", bars.Transform, position, rotation));
                ScenePieces.Show(bar, mesh, art.SideBar);
            }
        }

        return bars;
    }
}
