using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>The description of one text label of a kind of cell: its template, place, size, colour, text and alignment.</summary>
/// <remarks>Kept with the cell's kind for the scene's record; the cells themselves are built by their templates.</remarks>
public sealed class CellTextFieldData
{
    public Template? _TextFieldTemplate;
    public Vector3 _LocalPosition;
    public Vector3 _LocalScale = Vector3.One;
    public Color _TextFieldColor = Color.White;
    public string _TextFieldString = "";
    public TextAlignment _TextFieldAlignment = TextAlignment.Center;
    public TextAnchor _TextFieldAnchor = TextAnchor.MiddleCenter;
}
