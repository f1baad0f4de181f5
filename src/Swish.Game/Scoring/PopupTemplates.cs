/*
 * Defines how each kind of play feedback is assembled and gives the resulting templates to the
 * ParticleManager, which instantiates them during play. Register builds the shared glow mesh and
 * texture, then adds four templates whose callbacks fill in a root object. The two canvas pop-ups
 * go through CanvasPopup, while the glow and the warning use the court's pop-up component. The
 * manager's methods do nothing for a template that is null, so registration has to come before the
 * first feedback.
 */
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Art;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Scoring;

/// <summary>The templates of play's feedback: the score and "+1" pop-ups on the canvas, the warning in the court, the contact glow.</summary>
public static class PopupTemplates
{
    /// <summary>Registers the four templates and hands them to <paramref name="particles"/>.</summary>
    public static void Register(Engine engine, ParticleManager particles)
    {
        // The mesh and texture are made once and captured by the callback, which only reads them.
        var glowMesh = Primitives.Quad(0.35f, 0.35f);

        // A soft round spot: bright in the middle, gone at the edge of the quad.
        var glowTexture = new ImageBuilder(64, 64)
            .RadialGradient(new Vector2(32f, 32f), 32f, Color.White, Color.White.WithAlpha(0f))
            .ToTexture("Glow", repeat: false);
        particles.GlowPartilce = engine.Templates.Add("GlowPartilce", root =>
        {
            // Made inside the callback so that each run has its own material. The pop-up fades by
            // changing this material's tint, so a shared one would dim other glows and leave later
            // ones starting faded.
            var material = new Material("Glow", ShaderKind.Additive, new Color(1f, 0.85f, 0.5f, 1f)) { MainTexture = glowTexture };
            material.SetColor("_TintColor", new Color(1f, 0.9f, 0.6f, 0.8f));
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = glowMesh;
            renderer.Material = material;
            renderer.SortingOrder = 3;
            var popup = root.AddComponent<PartcleObJectDestroy>();
            popup.particletypes = ParticleTypes.NormalParticle;
            popup.glow = material;
        });
        // ScoreHit moves the copy afterwards. In Challenges it replaces x and y; otherwise it
        // keeps the height 0.62 set here and uses x - 0.1, so a basket at 0.5 shows its score at
        // 0.4.
        particles.ScoreParticle2 = engine.Templates.Add("ScoreParticle2", root =>
            CanvasPopup(root, ParticleTypes.ScoringParticle, new Vector3(0.5f, 0.62f, 5f), new Color(1f, 0.85f, 0.25f, 1f)));
        // DirectScoreHit replaces only x, so the height 0.7 and the depth given here remain in
        // play.
        particles.MultiplierParticle = engine.Templates.Add("MultiplierParticle", root =>
            CanvasPopup(root, ParticleTypes.MultiplierParticle, new Vector3(0.5f, 0.7f, 5f), new Color(0.45f, 0.9f, 1f, 1f)));
        // Sets no position or text: TimeorLifeLeft passes the place and rotation when it makes a
        // copy, and the component's Awake fills in the wording.
        particles.TimeorLifeLeftParticle = engine.Templates.Add("TimeOrLifeLeft", root =>
        {
            var label = root.AddComponent<TextMesh>();
            label.FontSize = 60;
            label.CharacterSize = 0.035f;
            label.Bold = true;
            label.Color = new Color(1f, 0.3f, 0.2f, 1f);
            var popup = root.AddComponent<PartcleObJectDestroy>();
            popup.particletypes = ParticleTypes.TimeorLifeLeft;
            popup.scoringobject = label;
        });
    }

    private static void CanvasPopup(GameObject root, ParticleTypes kind, Vector3 place, Color color)
    {
        root.Transform.Position = place;
        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // No font size is set because the component's Awake overwrites it with the small size from
        // which the text grows.
        var text = root.AddComponent<UiText>();
        text.Color = color;
        text.Bold = true;
        text.Shadow = true;
        var popup = root.AddComponent<PartcleObJectsDestroy>();
        popup.particletypes = kind;
        // Must be set before Awake, which leaves early without it; Update would then do nothing as
        // well, and the pop-up would never fade or remove itself.
        popup.scoringobject = text;
    }
}
