using Swish.Game.Scene.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene;

/// <summary>The court's generated pictures, painted once per process on first use and shared by every court built after.</summary>
/// <remarks>The pictures never change once painted; only the materials that show them (offsets, tints) are per court.</remarks>
internal static class CourtTextures
{
    private static readonly Lazy<Texture2D> WoodPicture = new(() => WoodFloorArt.Picture().ToTexture("WoodFloor"));
    private static readonly Lazy<Texture2D> WallPicture = new(() => WallArt.Picture().ToTexture("Wall"));
    private static readonly Lazy<Texture2D> BackWallPicture = new(() => BackWallArt.Picture().ToTexture("BackWall", repeat: false));
    private static readonly Lazy<Texture2D> BackboardPicture = new(() => BackboardArt.Picture(CourtArt.BackboardSquareBottom).ToTexture("Backboard", repeat: false));
    private static readonly Lazy<Texture2D> SideBarPicture = new(() => SideBarArt.Picture().ToTexture("SideBarBands", repeat: false));
    private static readonly Lazy<Texture2D> StandsPicture = new(() => ArenaStandsArt.Picture().ToTexture("ArenaStands"));
    private static readonly Lazy<Texture2D> LaneMarkPicture = new(() => LaneMarkArt.Picture().ToTexture("LaneMark", repeat: false));
    private static readonly Lazy<Texture2D> BallPicture = new(() => BallArt.Picture(new Color(0.93f, 0.42f, 0.12f), new Color(0.07f, 0.04f, 0.03f)).ToTexture("Ball"));

    public static Texture2D Wood => WoodPicture.Value;

    public static Texture2D Wall => WallPicture.Value;

    public static Texture2D BackWall => BackWallPicture.Value;

    public static Texture2D Backboard => BackboardPicture.Value;

    public static Texture2D SideBar => SideBarPicture.Value;

    public static Texture2D Ball => BallPicture.Value;

    public static Texture2D Stands => StandsPicture.Value;

    public static Texture2D LaneMark => LaneMarkPicture.Value;
}
