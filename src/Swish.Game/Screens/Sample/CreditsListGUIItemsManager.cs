using Swish.Game.Scroll;
using Swish.Game.UI;

namespace Swish.Game.Screens.Sample;

/// <summary>The credits' rows: a paging list whose dots light up the page shown.</summary>
public sealed class CreditsListGUIItemsManager : ScrollAndPaging
{
    public override void OnSelectedEvent(GUIItem item)
    {
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        PageDots.Light(_pagingDelegate, _CurPage);
    }
}
