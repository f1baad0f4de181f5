/*
 * Fills the value labels that StatsPagesTemplate laid out, matching each StatsTable row to its
 * label by name, and keeps the page dots in step with the scrolling.
 */
using Swish.Game.Economy;
using Swish.Game.Scroll;
using Swish.Game.UI;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>The statistics pages: one page per mode, paged sideways; every value is written once, when the pages open.</summary>
public sealed class StatsShoScroll : ScrollAndPaging
{
    public override void OnSelectedEvent(GUIItem item) => StatsScreenGUIItemsManager.instance?.OnSubScreenSelectedEvent(item);

    protected override void Start()
    {
        InitScroll();
        // With no session rewards, a new PlayerStatistics supplies the values instead.
        var statistics = SessionRewards.instance?.Statistics ?? new PlayerStatistics();
        foreach (var (_, rows) in StatsTable.Pages)
        {
            foreach (var row in rows)
            {
                // A row whose label is missing is skipped.
                if (Transform.Find(row.ValueLabel)?.GameObject.GetComponent<UiText>() is { } label)
                {
                    label.Text = row.Value(statistics);
                }
            }
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Runs after the base step, so the dots follow the page it leaves current.
        PageDots.Light(_pagingDelegate, _CurPage);
    }
}
