using Swish.Game.Scene.Art;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene;

/// <summary>The court's generated pictures, painted (or read from the kept pictures) once per process on first use and shared by every court built after.</summary>
/// <remarks>The pictures never change once painted; only the materials that show them (offsets, tints) are per court.</remarks>
internal static class CourtTextures
{
    private static readonly Lazy<Texture2D> WoodPicture = Kept("WoodFloor", () => WoodFloorArt.Picture().ToTexture("WoodFloor"));
    private static readonly Lazy<Texture2D> WallPicture = Kept("Wall", () => WallArt.Picture().ToTexture("Wall"));
    private static readonly Lazy<Texture2D> BackWallPicture = Kept("BackWall", () => BackWallArt.Picture().ToTexture("BackWall", repeat: false));
    private static readonly Lazy<Texture2D> BackboardPicture = Kept("Backboard", () => BackboardArt.Picture(CourtArt.BackboardSquareBottom).ToTexture("Backboard", repeat: false));
    private static readonly Lazy<Texture2D> SideBarPicture = Kept("SideBarBands", () => SideBarArt.Picture().ToTexture("SideBarBands", repeat: false));
    private static readonly Lazy<Texture2D> StandsPicture = Kept("ArenaStands", () => ArenaStandsArt.Picture().ToTexture("ArenaStands"));
    private static readonly Lazy<Texture2D> LaneMarkPicture = Kept("LaneMark", () => LaneMarkArt.Picture().ToTexture("LaneMark", repeat: false));
    private static readonly Lazy<Texture2D> BallPicture = Kept("Ball", () => BallArt.Picture(new Color(0.93f, 0.42f, 0.12f), new Color(0.07f, 0.04f, 0.03f)).ToTexture("Ball"));

    /// <summary>Every picture of the court, to paint them ahead on other threads.</summary>
    public static IEnumerable<Lazy<Texture2D>> All => [WoodPicture, WallPicture, BackWallPicture, BackboardPicture, SideBarPicture, StandsPicture, LaneMarkPicture, BallPicture];

    /// <summary>The wood floor's painter, shared with the environment dressed in the court's own wood.</summary>
    public static Lazy<Texture2D> WoodPainter => WoodPicture;

    /// <summary>The wall's painter, shared with the environment dressed in the court's own walls.</summary>
    public static Lazy<Texture2D> WallPainter => WallPicture;

    public static Texture2D Wood => WoodPicture.Value;

    public static Texture2D Wall => WallPicture.Value;

    public static Texture2D BackWall => BackWallPicture.Value;

    public static Texture2D Backboard => BackboardPicture.Value;

    public static Texture2D SideBar => SideBarPicture.Value;

    public static Texture2D Ball => BallPicture.Value;

    public static Texture2D Stands => StandsPicture.Value;

    public static Texture2D LaneMark => LaneMarkPicture.Value;

    private static Lazy<Texture2D> Kept(string name, Func<Texture2D> paint) => new(() => PaintedPictures.Get($"court {name}", paint));
}
