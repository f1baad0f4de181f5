/*
 * Runs the life of a pop-up placed in the court, along one of three paths chosen by particletypes.
 * A glow fades through its material, a timed effect waits out delaytime, and the other kinds pause
 * for LeadIn and then hand each frame to PopupFlight.Fly. Awake sets the text and credit, Start
 * fixes the clock and target, and Update does the rest. The kind and the text or glow must be set
 * before Awake and Update read them.
 */
using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scoring;

/// <summary>A pop-up in the court made of 3D text (or a glow): it shows for 0.3 s, then flies, fades and removes itself.</summary>
public sealed class PartcleObJectDestroy : Component
{
    private const float LeadIn = 0.3f;

    private Vector3? target;
    /// <summary>
    /// Kept for the pop-up's whole life, because its Paid flag is what stops a second pay-out. For
    /// a score pop-up the particle manager holds the same object and may pay it first.
    /// </summary>
    private PopupCredit? credit;
    private bool firstFrameSeen;
    private float firstFrame;

    public ParticleTypes particletypes { get; set; }

    /// <summary>Seconds a <see cref="ParticleTypes.ShurikenParticle"/> lives.</summary>
    public float delaytime { get; set; } = 1f;

    public TextMesh? scoringobject { get; set; }

    /// <summary>The glow's material; its "_TintColor" alpha fades.</summary>
    public Material? glow { get; set; }

    public float startTime { get; set; }

    public Vector3 startScale { get; set; }

    // The text is set as the pop-up is made, so its first drawn frame already shows it.
    protected override void Awake()
    {
        credit = PopupFlight.CreditOf(particletypes);
        if (scoringobject is not null && PopupFlight.TextOf(particletypes) is { } text)
        {
            scoringobject.Text = text;
        }
    }

    protected override void Start()
    {
        startScale = Transform.LocalScale;
        startTime = Engine.Time.Time;
        // Read once, so later changes to the counter positions are not followed. It is null for
        // the warning, which therefore fades where it stands.
        target = PopupFlight.TargetOf(particletypes);
    }

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        switch (particletypes)
        {
            case ParticleTypes.NormalParticle:
                FadeGlow(dt);
                break;
            case ParticleTypes.ShurikenParticle:
                // Time counts from the first update, not from Start, and that update only records
                // it, so even a delaytime of zero lasts until the next one.
                if (!firstFrameSeen)
                {
                    firstFrameSeen = true;
                    firstFrame = Engine.Time.Time;
                }
                else if (Engine.Time.Time - firstFrame >= delaytime)
                {
                    Engine.Destroy(GameObject);
                }

                break;
            default:
                if (Engine.Time.Time - startTime > LeadIn)
                {
                    Fly();
                }

                break;
        }
    }

    private void FadeGlow(float dt)
    {
        if (glow is null)
        {
            Engine.Destroy(GameObject);
            return;
        }

        var tint = glow.GetColor("_TintColor");
        // Removes a share of what is left, so the fade slows as it goes: at 0.02 s a frame, 0.8
        // becomes 0.736 and drops below 0.03 after 40 frames. The clamp stops a frame longer than
        // 0.25 s from making alpha negative.
        var alpha = tint.A - (tint.A * Math.Clamp(4f * dt, 0f, 1f));
        glow.SetColor("_TintColor", tint.WithAlpha(alpha));
        if (alpha < 0.03f)
        {
            Engine.Destroy(GameObject);
        }
    }

    private void Fly()
    {
        // Without a text there is no alpha to fade, so the pop-up ends here, without paying its
        // credit, instead of staying for good.
        if (scoringobject is null)
        {
            Engine.Destroy(GameObject);
            return;
        }

        scoringobject.Color = scoringobject.Color.WithAlpha(PopupFlight.Fly(this, target, scoringobject.Color.A, credit ??= PopupFlight.CreditOf(particletypes)));
    }
}
