using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Scoring;

/// <summary>A pop-up on the canvas: its text grows in, then flies to its target, fades and removes itself.</summary>
/// <remarks>Canvas positions are viewport fractions, so its target is a viewport point of the board.</remarks>
public sealed class PartcleObJectsDestroy : Component
{
    private System.Numerics.Vector3? target;
    private PopupCredit? credit;

    public ParticleTypes particletypes { get; set; }

    public UiText? scoringobject { get; set; }

    public float defaultfontsize { get; set; }

    public float targetfontsize { get; set; }

    public float tempSize { get; set; }

    // Size and text are set as the pop-up is made, so its first drawn frame already shows them.
    protected override void Awake()
    {
        var warning = particletypes == ParticleTypes.TimeorLifeLeft;
        defaultfontsize = warning ? 20f : 10f;
        targetfontsize = warning ? 50f : 40f;
        target = PopupFlight.TargetOf(particletypes);
        credit = PopupFlight.CreditOf(particletypes);
        if (scoringobject is null)
        {
            return;
        }

        scoringobject.FontSize = defaultfontsize;
        if (PopupFlight.TextOf(particletypes) is { } text)
        {
            scoringobject.Text = text;
        }
    }

    protected override void Update()
    {
        if (scoringobject is null || particletypes is ParticleTypes.NormalParticle or ParticleTypes.ShurikenParticle)
        {
            return;
        }

        tempSize += 4f * Engine.Time.DeltaTime;
        if (scoringobject.FontSize < targetfontsize)
        {
            scoringobject.FontSize += MathF.Floor(tempSize);
            return;
        }

        scoringobject.Color = scoringobject.Color.WithAlpha(PopupFlight.Fly(this, target, scoringobject.Color.A, credit));
    }
}
