using System.Numerics;
using Swish.Game.Session;
using Swish.Platform.Scene;

namespace Swish.Game.Scoring;

/// <summary>Makes the feedback of play from templates: glows at contacts, score and "+1" pop-ups, and the warning.</summary>
/// <remarks>Score pop-ups live on the canvas, whose positions are viewport fractions, hence the viewport spot of a basket.</remarks>
public sealed class ParticleManager : SingletonComponent<ParticleManager>
{
    private readonly List<PopupCredit> owed = [];

    public Template? GlowPartilce { get; set; }

    public Template? MultiplierParticle { get; set; }

    public Template? ScoreParticle2 { get; set; }

    /// <summary>How the warning pop-up is turned; it faces the player by default.</summary>
    public Quaternion WarningRotation { get; set; } = Quaternion.Identity;

    /// <summary>The warning pop-up; its copies are named "TimeOrLifeLeft(Clone)".</summary>
    public Template? TimeorLifeLeftParticle { get; set; }

    /// <summary>Viewport point of the scoring trigger at the last basket.</summary>
    public Vector3 GenerationPosition { get; set; }

    public GameObject? ScoreCount { get; set; }

    public GameObject? TimeCount { get; set; }

    public GameObject? MultiplierCount { get; set; }

    public Vector3 ScoreCountPosition { get; set; }

    public Vector3 TimeCountPosition { get; set; }

    public Vector3 MultiplierCountPosition { get; set; }

    /// <summary>A glow at a contact point, turned as the touched object is.</summary>
    public void BackBoardHit(Vector3 position, Quaternion rotation)
    {
        if (GlowPartilce is not null)
        {
            Engine.Instantiate(GlowPartilce, position, rotation);
        }
    }

    /// <summary>Keeps <paramref name="credit"/> until it is paid, so the end of play can pay it at once.</summary>
    public void Owe(PopupCredit credit)
    {
        owed.RemoveAll(static c => c.Paid);
        owed.Add(credit);
    }

    /// <summary>Pays every score pop-up still in the air now, so a finished game is judged and recorded with the points the player saw.</summary>
    public void CreditPendingScores()
    {
        foreach (var credit in owed)
        {
            credit.Pay();
        }

        owed.Clear();
    }

    /// <summary>The score pop-up of a basket at viewport point (x, y).</summary>
    public void ScoreHit(float x, float y, float z)
    {
        var popup = Make(ScoreParticle2);
        if (popup is null)
        {
            return;
        }

        var p = popup.Transform.Position;
        popup.Transform.Position = MainGameManager.instance?.RunningMode == (int)GameMode.Challenges
            ? new Vector3(x, y, p.Z)
            : new Vector3(x - 0.1f, p.Y, p.Z);
    }

    /// <summary>The "+1" of the multiplier after a clean basket.</summary>
    public void DirectScoreHit(float x, float y, float z)
    {
        if (Make(MultiplierParticle) is { } popup)
        {
            popup.Transform.Position = popup.Transform.Position with { X = x };
        }
    }

    /// <summary>The "10 Sec Left" or "1 Life Left" warning, at a fixed place in front of the backboard.</summary>
    public void TimeorLifeLeft()
    {
        if (TimeorLifeLeftParticle is null)
        {
            return;
        }

        Engine.Instantiate(TimeorLifeLeftParticle, new Vector3(0f, 2.292f, 6.06f), WarningRotation);
    }

    protected override void Start()
    {
        ScoreCountPosition = ViewportOf(ScoreCount, ScoreCountPosition);
        TimeCountPosition = ViewportOf(TimeCount, TimeCountPosition);
        MultiplierCountPosition = ViewportOf(MultiplierCount, MultiplierCountPosition);
    }

    private Vector3 ViewportOf(GameObject? target, Vector3 fallback)
    {
        var camera = Engine.MainCamera;
        if (target is null || camera is null)
        {
            return fallback;
        }

        var v = camera.WorldToViewportPoint(target.Transform.Position);
        return new Vector3(v.X, v.Y, 0f);
    }

    private GameObject? Make(Template? template) => template is null ? null : Engine.Instantiate(template);
}
