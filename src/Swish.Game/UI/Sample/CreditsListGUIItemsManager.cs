using Swish.Game.Scroll;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.UI.Sample;

/// <summary>The credits' rows: a paging list whose dots light up the page shown.</summary>
public sealed class CreditsListGUIItemsManager : ScrollAndPaging
{
    /// <summary>The tint of the dots of the pages not shown.</summary>
    public static readonly Color DimDot = new(0.5f, 0.5f, 0.5f, 0.18f);

    public override void OnSelectedEvent(GUIItem item)
    {
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_pagingDelegate is null)
        {
            return;
        }

        var dots = _pagingDelegate._IndicatorArray;
        for (var i = 0; i < dots.Count; i++)
        {
            if (dots[i].GetComponent<UiImage>() is { } dot)
            {
                dot.Color = i == _CurPage - 1 ? Color.NeutralTint : DimDot;
            }
        }
    }
}
