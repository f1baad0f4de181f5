using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>The description of one picture of a kind of cell: its template, where it may be downloaded from, the picture it has before, and whether it is a button.</summary>
/// <remarks>Kept with the cell's kind for the scene's record; the cells themselves are built by their templates.</remarks>
public sealed class CellImageData
{
    public Template? _CellImageTemplate;
    public string _DownloadUrl = "";
    public Texture2D? _PredefinedTexture;
    public bool _IsButton;
}
