using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>A gold glow round the hoop that lights up at a clean basket, swells a little and fades in half a second.</summary>
/// <remarks>Only a clean basket lights it, so a swish is told from a bank shot at a glance as well as by its sound.</remarks>
public sealed class RingFlash : SingletonComponent<RingFlash>
{
    /// <summary>Seconds from the basket until the glow is gone.</summary>
    public const float Seconds = 0.5f;

    private MeshRenderer? glow;
    private float started = float.NegativeInfinity;

    /// <summary>The glow's colour at its brightest.</summary>
    public Color Glow { get; set; } = new(1f, 0.82f, 0.3f, 1f);

    /// <summary>Whether the glow shows now.</summary>
    public bool Lit => glow is { Enabled: true };

    /// <summary>Lights the glow from its brightest.</summary>
    public void Flash()
    {
        started = Engine.Time.Time;
        if (glow is not null)
        {
            glow.Enabled = true;
        }
    }

    protected override void Awake()
    {
        glow = GetComponent<MeshRenderer>();
        if (glow is not null)
        {
            glow.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (glow?.Material is not { } material || !glow.Enabled)
        {
            return;
        }

        var left = 1f - ((Engine.Time.Time - started) / Seconds);
        if (left <= 0f)
        {
            glow.Enabled = false;
            Transform.LocalScale = Vector3.One;
            return;
        }

        var strength = left * left;
        material.Color = new Color(Glow.R * strength, Glow.G * strength, Glow.B * strength, strength);
        Transform.LocalScale = Vector3.One * (1f + (0.15f * (1f - left)));
    }
}
