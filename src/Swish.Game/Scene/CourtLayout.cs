using System.Numerics;
using Swish.Platform.Numerics;

namespace Swish.Game.Scene;

/// <summary>The court's measurements in metres: an arcade lane along +z from the player (z 0) to the back wall.</summary>
/// <remarks>
/// The floor rises gently away from the player, so every ball that lands rolls back to the stop at the near end,
/// where the player picks it up. The basket hangs at the far end in front of a fixed backboard and slides
/// across it.
/// </remarks>
public static class CourtLayout
{
    /// <summary>Inner faces of the side walls at x = -HalfWidth and +HalfWidth.</summary>
    public const float HalfWidth = 0.8f;

    /// <summary>Inner face of the back wall.</summary>
    public const float BackZ = 6.6f;

    /// <summary>Top of the side walls' boards; glass goes on above them.</summary>
    public const float WallHeight = 1.4f;

    /// <summary>Top of the side walls' glass, and of the unseen pane behind the player: higher than any throw rises.</summary>
    public const float GlassHeight = 7f;

    public const float WallThickness = 0.1f;

    /// <summary>Where the near tray ends and the long rising lane begins.</summary>
    public const float LaneStartZ = 1.8f;

    /// <summary>The crease where the tray meets the ramp in front of the player; a low stop stands on it, and returning balls rest against it.</summary>
    public const float RestZ = 0.7f;

    /// <summary>Height of the stop's top above the crease: under a ball's middle, so it stops balls without lifting them.</summary>
    public const float StopHeight = 0.1f;

    /// <summary>The near end of the ramp, behind every place a held ball hangs; an unseen pane stands just beyond it.</summary>
    public const float NearEndZ = -0.7f;

    /// <summary>The near tray falls this many degrees towards the player; gentle, so balls settle instead of racing.</summary>
    public const float TraySlopeDegrees = 2f;

    /// <summary>The ramp rises this many degrees towards the player, so a ball let go or flying out over the near end rolls back to the crease.</summary>
    public const float RampSlopeDegrees = 12f;

    /// <summary>The lane rises this many degrees away from the player; enough that a ball under the basket rolls home in a few seconds.</summary>
    public const float LaneSlopeDegrees = 4f;

    public const float FloorThickness = 0.2f;

    public const float BallRadius = 0.12f;

    public static readonly Vector3 BackboardCenter = new(0f, 2.6f, 6.2f);

    /// <summary>Width and height of the board; the 0.3 m left on each side to the walls lets a ball drop past instead of wedging.</summary>
    public static readonly Vector2 BackboardSize = new(1.0f, 0.8f);

    public const float BackboardThickness = 0.04f;

    /// <summary>The ring's centre at rest; the basket slides along x from here.</summary>
    public static readonly Vector3 RingCenter = new(0f, 2.3f, 5.8f);

    /// <summary>The ring's local scale at rest: x and z across the hoop, y its thickness; the clock and the challenge stages narrow x and z.</summary>
    public static readonly Vector3 RingScale = new(1.5f, 1.3f, 1.5f);

    /// <summary>Radius of the hoop's tube centre line at scale 1; 0.66 m across x at rest, wide enough that a swipe a few degrees off still drops clean now and then.</summary>
    public const float RingRadius = 0.22f;

    public const float RingTubeRadius = 0.012f;

    /// <summary>Where each ball spawner drops its ball: across the near tray, z 0.75 to 1.4, above the floor; clear of the stop, so no ball lands on its edge.</summary>
    public static readonly Vector3[] SpawnPoints =
    [
        new(-0.5f, 1.3f, 1.4f),
        new(-0.25f, 1.3f, 1f),
        new(0f, 1.3f, 0.75f),
        new(0.25f, 1.3f, 1f),
        new(0.5f, 1.3f, 1.4f),
    ];

    /// <summary>The camera stands behind and above the player's end, looking down the lane.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 2.7f, -2.6f);

    public static readonly Vector3 CameraLookAt = new(0f, 0.75f, 4.2f);

    public const float CameraFieldOfView = 50f;

    /// <summary>Height of the floor's top surface at <paramref name="z"/>.</summary>
    public static float FloorHeight(float z) => z < RestZ
        ? (RestZ - z) * StableMathF.Tan(Radians(RampSlopeDegrees))
        : z < LaneStartZ
            ? (z - RestZ) * StableMathF.Tan(Radians(TraySlopeDegrees))
            : TrayTopAtLaneStart + ((z - LaneStartZ) * StableMathF.Tan(Radians(LaneSlopeDegrees)));

    internal static float TrayTopAtLaneStart => (LaneStartZ - RestZ) * StableMathF.Tan(Radians(TraySlopeDegrees));

    internal static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
