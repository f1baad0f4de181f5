using System.Numerics;
using Swish.Game.Scene.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene;

/// <summary>The court's materials, made from its generated pictures; one set per court, shared by its pieces.</summary>
public sealed class CourtArt
{
    public CourtArt()
    {
        var wood = CourtTextures.Wood;
        // The ramp and the tray share one material; each is about half the run from the near end to the lane.
        TrayFloor = Lit("TrayFloor", wood, new Vector2(1f, (CourtLayout.LaneStartZ - CourtLayout.NearEndZ) / 2f / (2f * CourtLayout.HalfWidth)));
        LaneFloor = Lit("LaneFloor", wood, new Vector2(1f, (CourtLayout.BackZ - CourtLayout.LaneStartZ) / (2f * CourtLayout.HalfWidth)));
        Wall = Lit("Wall", CourtTextures.Wall, Vector2.One);
        BackWall = Lit("BackWall", CourtTextures.BackWall, Vector2.One);
        Backboard = Lit("Backboard", CourtTextures.Backboard, Vector2.One);
        Ball = Lit("BasketBall", CourtTextures.Ball, Vector2.One);
        SideBar = new Material("SideBar", ShaderKind.Unlit)
        {
            MainTexture = CourtTextures.SideBar,
            MainTextureScale = new Vector2(1f, SideBarArt.BandHeight),
            MainTextureOffset = new Vector2(0f, SideBarArt.NormalBand),
        };
        Stands = new Material("Stands", ShaderKind.Unlit, new Color(0.6f, 0.6f, 0.7f)) { MainTexture = CourtTextures.Stands, MainTextureScale = new Vector2(1.5f, 1f) };
        GlassRing = new Material("GlassRing", ShaderKind.Additive, new Color(0.35f, 0.5f, 0.8f, 0.35f));
        GlassRing.SetColor("_TintColor", Color.White);
    }

    /// <summary>The painted square's lower edge on the board, as a fraction of its height from the top: level with the ring.</summary>
    public static float BackboardSquareBottom =>
        ((CourtLayout.BackboardSize.Y / 2f) - (CourtLayout.RingCenter.Y - CourtLayout.BackboardCenter.Y)) / CourtLayout.BackboardSize.Y;

    public Material TrayFloor { get; }

    public Material LaneFloor { get; }

    public Material Wall { get; }

    public Material BackWall { get; }

    public Material Backboard { get; }

    public Material Ball { get; }

    /// <summary>Shared by both side bars; its "_MainTex" v offset picks the colour band (0 normal, 0.2 red, 0.4 green, 0.6 yellow, 0.8 blue).</summary>
    public Material SideBar { get; }

    public Material Stands { get; }

    public Material LaneMark { get; } = new("LaneMark", ShaderKind.Transparent) { MainTexture = CourtTextures.LaneMark };

    /// <summary>The glowing halo round the hoop; the clock tints it through "_TintColor".</summary>
    public Material GlassRing { get; }

    public Material Rim { get; } = new("Rim", ShaderKind.Lit, new Color(1f, 0.36f, 0.08f));

    public Material Net { get; } = new("Net", ShaderKind.Transparent, new Color(1f, 1f, 1f, 0.8f));

    /// <summary>The side walls' glass: a faint blue sheen over the stands.</summary>
    public Material Glass { get; } = new("Glass", ShaderKind.Transparent, new Color(0.6f, 0.8f, 1f, 0.07f));

    public Material ArenaFloor { get; } = new("ArenaFloor", ShaderKind.Unlit, new Color(0.04f, 0.04f, 0.08f));

    public Material Metal { get; } = new("Metal", ShaderKind.Lit, new Color(0.2f, 0.22f, 0.28f));

    public Material Stop { get; } = new("Stop", ShaderKind.Lit, new Color(0.95f, 0.45f, 0.12f));

    private static Material Lit(string name, Texture2D texture, Vector2 scale) =>
        new(name, ShaderKind.Lit) { MainTexture = texture, MainTextureScale = scale };
}
