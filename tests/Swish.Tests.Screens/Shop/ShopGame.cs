using Swish.Game.Economy;
using Swish.Game.Screens.Shop;
using Swish.Game.UI;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Shop;

/// <summary>Steps through the shop as a player does: open it, pick a tab, turn to a page.</summary>
internal static class ShopGame
{
    /// <summary>Gives the player exactly <paramref name="coins"/>.</summary>
    public static void SetCoins(int coins)
    {
        var wallet = InGameCoinManager.instance!;
        wallet.UpdateTotalCoinValue(coins - wallet.TotalCoinsInGame);
    }

    /// <summary>Opens the shop from the main menu and waits for its tab.</summary>
    public static ShopScreenGUIItemsManager Open(MenuGame menu)
    {
        menu.Click("StoreButton");
        var shop = menu.WaitFor<ShopScreenGUIItemsManager>();
        Tab(menu);
        return shop;
    }

    /// <summary>The settled tab the shop shows.</summary>
    public static ShoScroll Tab(MenuGame menu)
    {
        var ok = menu.Host.StepUntil(() => menu.Engine.FindComponent<ShoScroll>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 3f);
        var t = menu.Engine.FindComponent<ShoScroll>();
        Assert.True(ok, $"the shop's tab never settled {t?.State} {t?.numberOfActiveItems}/{t?._menuItems.Length} {menu.Shown?.Name}");
        return menu.Engine.FindComponent<ShoScroll>()!;
    }

    /// <summary>Clicks tab button <paramref name="button"/> and turns its list to <paramref name="page"/> with the arrows.</summary>
    public static ShoScroll Show(MenuGame menu, string button, int page)
    {
        menu.Click(button);
        menu.Host.StepSeconds(0.1f);
        var tab = Tab(menu);
        for (var turns = 0; tab._CurPage != page; turns++)
        {
            Assert.True(turns < 12, $"the list stays on page {tab._CurPage}");
            menu.Click(tab._CurPage < page ? "NextPage" : "PreviousPage");
            menu.Host.StepSeconds(0.3f);
        }

        return tab;
    }

    public static bool Shown(MenuGame menu, string name) =>
        menu.Engine.Find(name) is { } item && (item.GetComponent<UiImage>()?.Enabled ?? item.GetComponent<UiText>()!.Enabled);
}
