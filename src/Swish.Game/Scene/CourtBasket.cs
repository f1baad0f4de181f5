using System.Numerics;
using Swish.Game.Court;
using Swish.Platform;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The basket: the hoop ("BasketRing") with "Target" at its centre, the scoring trigger ("ScoreObject") just under it, the net and the glass halo.</summary>
/// <remarks>
/// Everything hangs from the hoop object, so sliding it along x or shrinking its scale moves and shrinks the
/// whole basket; the backboard behind it stays put.
/// </remarks>
public static class CourtBasket
{
    public const string RingTag = "BasketRing";

    public const string ScoreTag = "ScoreObject";

    public const string BasketName = "Basket";

    public const string TargetName = "Target";

    public const string GlassRingName = "GlassRing";

    /// <summary>How far the net hangs below the hoop, in the hoop's units.</summary>
    public const float NetDepth = 0.22f;

    public static GameObject Build(Engine engine, Transform court, CourtArt art, CourtSurfaces surfaces)
    {
        var basket = ScenePieces.Place(engine, BasketName, court, CourtLayout.RingCenter, tag: RingTag);
        basket.Transform.LocalScale = CourtLayout.RingScale;
        ScenePieces.Show(basket, Primitives.Torus(CourtLayout.RingRadius, CourtLayout.RingTubeRadius, 48, 10), art.Rim);
        var rim = basket.AddComponent<RingCollider>();
        rim.Radius = CourtLayout.RingRadius;
        rim.TubeRadius = CourtLayout.RingTubeRadius;
        rim.Segments = 24;
        rim.Material = surfaces.Rim;

        ScenePieces.Place(engine, TargetName, basket.Transform, Vector3.Zero);

        // Small enough that only a ball dropping through the hoop reaches it, not one glancing off the rim.
        var score = ScenePieces.Place(engine, "ScoreObject", basket.Transform, new Vector3(0f, -0.1f, 0f), tag: ScoreTag);
        ScenePieces.Box(score, new Vector3(CourtLayout.RingRadius, 0.04f, CourtLayout.RingRadius), trigger: true);

        var net = ScenePieces.Place(engine, "Net", basket.Transform, Vector3.Zero);
        ScenePieces.Show(net, NetMesh.Build(CourtLayout.RingRadius, CourtLayout.RingRadius * 0.62f, NetDepth, strandWidth: 0.006f), art.Net).SortingOrder = 1;

        // A ball entering the net's space sets it swaying; the trigger fills the net from the hoop down.
        var space = ScenePieces.Box(net, new Vector3(CourtLayout.RingRadius * 1.6f, NetDepth, CourtLayout.RingRadius * 1.6f), trigger: true);
        space.Center = new Vector3(0f, -NetDepth / 2f, 0f);
        net.AddComponent<NetSway>();

        var flash = ScenePieces.Place(engine, "RingFlash", basket.Transform, Vector3.Zero);
        ScenePieces.Show(flash, Primitives.Torus(CourtLayout.RingRadius, CourtLayout.RingTubeRadius * 3f, 48, 8), new Material("RingFlash", ShaderKind.Additive)).SortingOrder = 3;
        flash.AddComponent<RingFlash>();

        var glass = ScenePieces.Place(engine, GlassRingName, basket.Transform, new Vector3(0f, -0.004f, 0f));
        ScenePieces.Show(glass, Primitives.Torus(CourtLayout.RingRadius * 1.12f, 0.014f, 48, 8), art.GlassRing).SortingOrder = 2;

        // The bracket joins the back of the hoop to the board, in the hoop's scaled units.
        var scale = CourtLayout.RingScale;
        var boardFront = CourtLayout.BackboardCenter.Z - (CourtLayout.BackboardThickness / 2f) - CourtLayout.RingCenter.Z;
        var hoopBack = (CourtLayout.RingRadius + CourtLayout.RingTubeRadius) * scale.Z;
        var bracketLength = (boardFront - hoopBack + 0.01f) / scale.Z;
        var bracket = ScenePieces.Place(engine, "RingBracket", basket.Transform, new Vector3(0f, -0.01f, (hoopBack / scale.Z) + (bracketLength / 2f)));
        ScenePieces.Show(bracket, Primitives.Box(new Vector3(0.12f, 0.02f, bracketLength)), art.Rim);
        return basket;
    }
}
