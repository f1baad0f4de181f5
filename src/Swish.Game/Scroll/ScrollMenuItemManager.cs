using Swish.Game.UI;

namespace Swish.Game.Scroll;

/// <summary>A plain scrolling list whose items take no clicks.</summary>
public sealed class ScrollMenuItemManager : ScrollAndPaging
{
    public override void OnSelectedEvent(GUIItem item)
    {
    }
}
