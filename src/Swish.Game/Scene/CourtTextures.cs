using Swish.Game.Scene.Art;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene;

/// <summary>The court's generated pictures, painted (or read from the kept pictures) once per process when first drawn and shared by every court built after.</summary>
/// <remarks>The pictures never change once painted; only the materials that show them (offsets, tints) are per court.</remarks>
internal static class CourtTextures
{
    private static readonly Lazy<Texture2D> WoodPicture = Kept("WoodFloor", WoodFloorArt.Size, WoodFloorArt.Size, repeat: true, WoodFloorArt.Picture);
    private static readonly Lazy<Texture2D> WallPicture = Kept("Wall", WallArt.Width, WallArt.Height, repeat: true, WallArt.Picture);
    private static readonly Lazy<Texture2D> BackWallPicture = Kept("BackWall", BackWallArt.Width, BackWallArt.Height, repeat: false, BackWallArt.Picture);
    private static readonly Lazy<Texture2D> BackboardPicture = Kept("Backboard", BackboardArt.Width, BackboardArt.Height, repeat: false, () => BackboardArt.Picture(CourtArt.BackboardSquareBottom));
    private static readonly Lazy<Texture2D> SideBarPicture = Kept("SideBarBands", SideBarArt.Width, SideBarArt.Height, repeat: false, SideBarArt.Picture);
    private static readonly Lazy<Texture2D> StandsPicture = Kept("ArenaStands", ArenaStandsArt.Width, ArenaStandsArt.Height, repeat: true, ArenaStandsArt.Picture);
    private static readonly Lazy<Texture2D> LaneMarkPicture = Kept("LaneMark", LaneMarkArt.Width, LaneMarkArt.Height, repeat: false, LaneMarkArt.Picture);
    private static readonly Lazy<Texture2D> BallPicture = Kept("Ball", BallArt.Width, BallArt.Height, repeat: true, () => BallArt.Picture(new Color(0.93f, 0.42f, 0.12f), new Color(0.07f, 0.04f, 0.03f)));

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

    // The menus cover the court, so a start paints none of these: the court's first frame in view, or the painting
    // ahead once the menu has settled, makes each (see GameStartup.PaintLater).
    private static Lazy<Texture2D> Kept(string name, int width, int height, bool repeat, Func<ImageBuilder> paint) =>
        new(() => PaintedPictures.Later($"court {name}", name, width, height, repeat, () => paint().ToTexture(name, repeat)));
}
