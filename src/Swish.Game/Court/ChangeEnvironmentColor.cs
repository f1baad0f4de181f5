using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>The court's side bars and the glass ring: they blink in the clock's warning colours.</summary>
/// <remarks>The side-bar texture is a vertical strip of colour bands; a band is shown by its v offset.</remarks>
public sealed class ChangeEnvironmentColor : SingletonComponent<ChangeEnvironmentColor>
{
    // Flips of isChange still to come, in the order they were scheduled: (game time due, value).
    private readonly List<(float Due, bool Value)> pendingFlips = [];

    public float normalvalue { get; set; }

    public float bluevalue { get; set; } = 0.8f;

    public float yellowvalue { get; set; } = 0.6f;

    public float redvalue { get; set; } = 0.2f;

    public float greenvalue { get; set; } = 0.4f;

    public float currentvalue { get; set; }

    /// <summary>Half-period of the blink in seconds.</summary>
    public float duration { get; set; } = 0.25f;

    public bool isChange { get; set; }

    /// <summary>The side bars' material; its main texture offset picks the band.</summary>
    public Material? SideBars { get; set; }

    /// <summary>The ring's glass; its "_TintColor" follows the warning.</summary>
    public Material? GlassRing { get; set; }

    /// <summary>One blink step: tint the ring, show the band or the normal band, and flip after <see cref="duration"/>.</summary>
    public void BLinkSideBarColor(float colorvalue, float r, float g, float b, float a)
    {
        ApplyDueFlips();
        GlassRing?.SetColor("_TintColor", new Color(r, g, b, a));
        var next = !isChange;
        currentvalue = isChange ? normalvalue : colorvalue;
        ShowBand(currentvalue);
        pendingFlips.Add((Engine.Time.Time + duration, next));
    }

    public void SetRed() => ShowBand(redvalue);

    public void SetNormal() => ShowBand(normalvalue);

    public void SetGreen() => ShowBand(greenvalue);

    protected override void Awake()
    {
        currentvalue = normalvalue;
        GlassRing?.SetColor("_TintColor", Color.White);
    }

    // Off once started, not at creation, so the first game's start finds it as every later one does.
    protected override void Start() => Enabled = false;

    private void ShowBand(float v) => SideBars?.SetTextureOffset("_MainTex", new Vector2(0f, v));

    // A blink schedules a flip every frame. Rather than a timed step per frame, the flips wait here and are
    // applied when the band is next read, exactly as far as timed steps would have run by then: those due by
    // the end of the previous frame, in the order they were scheduled.
    private void ApplyDueFlips()
    {
        var ranUntil = Engine.Time.Time - Engine.Time.DeltaTime + 1e-6f;
        var kept = 0;
        for (var i = 0; i < pendingFlips.Count; i++)
        {
            var flip = pendingFlips[i];
            if (flip.Due <= ranUntil)
            {
                isChange = flip.Value;
            }
            else
            {
                pendingFlips[kept++] = flip;
            }
        }

        pendingFlips.RemoveRange(kept, pendingFlips.Count - kept);
    }
}
