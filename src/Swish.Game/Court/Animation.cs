using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Plays a sprite sheet on a material: the frame for the game time picks the main texture's offset.</summary>
public sealed class Animation : Component
{
    public float uvAnimationTileX { get; set; } = 1f;

    public float uvAnimationTileY { get; set; } = 1f;

    public float framesPerSecond { get; set; } = 10f;

    public int mainIndex { get; set; }

    public Material? material { get; set; }

    /// <summary>The texture offset that shows frame <paramref name="index"/> of a sheet of <paramref name="tilesX"/> by <paramref name="tilesY"/>.</summary>
    /// <remarks>The row is the frame divided by the columns without rounding, as the sheets were laid out for.</remarks>
    public static Vector2 OffsetOf(int index, float tilesX, float tilesY) =>
        new(1f / tilesX * (index % tilesX), 1f - (1f / tilesY) - (1f / tilesY * (index / tilesX)));

    protected override void Update()
    {
        var frames = (int)(uvAnimationTileX * uvAnimationTileY);
        if (frames <= 0)
        {
            return;
        }

        mainIndex = (int)(Engine.Time.Time * framesPerSecond) % frames;
        material?.SetTextureOffset("_MainTex", OffsetOf(mainIndex, uvAnimationTileX, uvAnimationTileY));
    }
}
