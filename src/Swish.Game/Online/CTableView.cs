using System.Numerics;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>A scroll view that lays cells out one below the other, each made from the template of its kind.</summary>
/// <remarks>
/// The bounds grow with every cell so the view can be dragged over all of them. With masks, the view shows cells
/// only between the highest and the lowest mask, and takes drags that start there; masks higher than a cell cover
/// the cells passing under them.
/// </remarks>
public class CTableView : CScrollView
{
    public CellDataStruct[] _CellStructures = [];

    /// <summary>Where the first cell goes, from the table's own position.</summary>
    public Vector3 _ContentOffset;

    public Vector3 mvAddCellPosition;

    public List<GameObject> _CellArray { get; } = [];

    /// <summary>The bounds start at the table's position with no room; the layout starts at the content offset.</summary>
    public void InitTableView()
    {
        _Bounds = _Bounds with { width = 0f, height = 0f };
        mvAddCellPosition = _ContentOffset;
    }

    /// <summary>Adds a cell of kind <paramref name="pType"/> below the others and gives it <paramref name="pCellData"/>; an unknown kind adds nothing.</summary>
    public void addCellOfType(int pType, string pCellData)
    {
        if (pType < 0 || pType >= _CellStructures.Length || _CellStructures[pType]._CellTemplate is not { } template)
        {
            return;
        }

        var kind = _CellStructures[pType];
        var cell = Engine.Instantiate(template, Transform);
        mvAddCellPosition.Y -= kind._CellSpacingTop;
        cell.Transform.LocalPosition = mvAddCellPosition;
        mvAddCellPosition.Y -= kind._CellSpacingBottom;
        _Bounds = _Bounds with
        {
            width = MathF.Max(mvAddCellPosition.X - _ContentOffset.X, 0f),
            height = MathF.Max(-mvAddCellPosition.Y - _ContentOffset.Y, 0f),
        };
        mvAddCellPosition.X += kind._CellSize.X * 0.5f;
        mvAddCellPosition.Y -= kind._CellSize.Y * 0.5f;
        cell.GetComponent<CCell>()?.initializeWithJSONString(pCellData);
        _CellArray.Add(cell);
    }

    /// <summary>Removes every cell; the bounds and the layout start again.</summary>
    public void Clear()
    {
        foreach (var cell in _CellArray)
        {
            Engine.Destroy(cell);
        }

        _CellArray.Clear();
        InitTableView();
    }

    /// <summary>Five empty cells of the first kind, to see a layout.</summary>
    public void CreateListing()
    {
        for (var i = 0; i < 5; i++)
        {
            addCellOfType(0, "");
        }
    }

    protected override bool TakesPressAt(Vector2 pointer)
    {
        if (_MaskArray.Count == 0)
        {
            return true;
        }

        var (low, high) = Window();
        var y = pointer.Y / Engine.Screen.Height;
        return y >= low && y <= high;
    }

    protected override void LateUpdate()
    {
        if (_MaskArray.Count == 0)
        {
            return;
        }

        var (low, high) = Window();
        foreach (var cell in _CellArray)
        {
            var y = cell.Transform.Position.Y;
            Show(cell.Transform, y >= low && y <= high);
        }
    }

    private (float Low, float High) Window()
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var mask in _MaskArray)
        {
            low = MathF.Min(low, mask.Transform.Position.Y);
            high = MathF.Max(high, mask.Transform.Position.Y);
        }

        return (low, high);
    }

    private static void Show(Transform item, bool shown)
    {
        foreach (var component in item.GameObject.Components)
        {
            if (component is UiElement element)
            {
                element.Enabled = shown;
            }
        }

        for (var i = 0; i < item.ChildCount; i++)
        {
            Show(item.GetChild(i), shown);
        }
    }
}
