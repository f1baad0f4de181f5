using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Shakes the camera at every basket, losing amplitude each frame, then puts it back at rest.</summary>
public sealed class CameraShake : SingletonComponent<CameraShake>
{
    private long startedInFrame = -1;

    public Quaternion startrotation { get; set; }

    public Quaternion OriginalRot { get; set; }

    public bool Shaking { get; set; }

    public float ShakeIntensity { get; set; }

    public float ShakeDecay { get; set; } = 0.02f;

    /// <summary>Starts a shake unless one is running.</summary>
    public void DoShake()
    {
        if (Enabled)
        {
            return;
        }

        Enabled = true;
        startedInFrame = Engine.Time.FrameCount;
        OriginalRot = Transform.Rotation;
        Shaking = true;
        ShakeIntensity = 0.3f;
        ShakeDecay = 0.02f;
    }

    protected override void Awake()
    {
        startrotation = Transform.Rotation;
        ShakeIntensity = 0.1f;
        ShakeDecay = 0.02f;
        Enabled = false;
    }

    protected override void Update()
    {
        // A shake begins in the frame after the basket, the first of a run too (whose start waits a frame to begin),
        // so a game shakes alike whatever games came before it.
        if (Engine.Time.FrameCount == startedInFrame)
        {
            return;
        }

        if (ShakeIntensity > 0f)
        {
            var random = Engine.Random;
            var i = ShakeIntensity;
            Transform.Rotation = new Quaternion(
                OriginalRot.X + (random.Range(-i, i) * 0.5f),
                OriginalRot.Y + (random.Range(-i, i) * 0.2f),
                OriginalRot.Z + (random.Range(-i, i) * 0.2f),
                OriginalRot.W + (random.Range(-i, i) * 0.2f));
            ShakeIntensity -= ShakeDecay;
        }
        else if (Shaking)
        {
            Shaking = false;
            Enabled = false;
            Transform.Rotation = startrotation;
        }
    }
}
