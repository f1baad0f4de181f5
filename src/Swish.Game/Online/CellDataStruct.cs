using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>One kind of cell of a table: its template, the space above and below it, its size, and the description of its labels and pictures.</summary>
public sealed class CellDataStruct
{
    public Template? _CellTemplate;
    public float _CellSpacingTop;
    public float _CellSpacingBottom;
    public Vector2 _CellSize;
    public Vector3 _Offset;
    public CellTextFieldData[] _TextFields = [];
    public CellImageData[] _Images = [];
}
