using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Scroll;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Shop;

/// <summary>One tab of the shop ("BallSelectionScreen", "EnvionmentSelectionScreen" or "AddupsSelectionScreen"): a horizontal list of one item per page.</summary>
/// <remarks>
/// Owned balls and courts are chosen from their page's list button; the upgrade pages show their levels and buy
/// the next one. The page the tab was left on is remembered under the tab's name.
/// </remarks>
public sealed class ShoScroll : ScrollAndPaging
{
    /// <summary>The tab's name, which is also its remembered-page prefix and its video-count list.</summary>
    public string pageName = "";

    public UiText? ShopballText;
    public UiText? EnvironmentText;
    public UiText? AddupsText;
    public UiText? TotalCoinText;

    public UiText?[] UnlockBallText = [];
    public UiButton?[] UnlockBallButton = [];
    public UiImage?[] BallBGTexture = [];
    public UiText?[] BallValue = [];
    public GameObject?[] BallGoldBar = [];

    public UiText?[] UnlockEnvironmentText = [];
    public UiButton?[] UnlockEnvironmentButton = [];
    public UiImage?[] EnvironmentBGTexture = [];
    public UiText?[] EnvironmentValue = [];
    public GameObject?[] EnvGoldBar = [];

    /// <summary>The three upgrade pages: coins, time, lives.</summary>
    public UpgradePage[] Upgrades = [];

    /// <summary>The picture and size (viewport fractions) of the mark over the dot of the page the list stands on.</summary>
    public Texture2D? PageThumbTexture;
    /// <summary>The thumb's size as a multiple of a dot's.</summary>
    public float PageThumbScale = 1f;
    public GameObject? PageThumb;

    /// <summary>The glows that lead the eye to each upgrade's button while the tab comes in; gone once it has.</summary>
    public UiImage? UpGradeBtn1;
    public UiImage? UpGradeBtn2;
    public UiImage? UpGradeBtn3;

    public int currentcoinupgrade;
    public int currenttimeupgrade;
    public int currentlifeupgrade;

    private const float OwnTitleSize = 50f;
    private const float OtherTitleSize = 45f;

    private BallandEnvironmentManager? catalogue;

    /// <summary>The list widgets of this tab, as the catalogue writes them.</summary>
    public ShopListWidgets Widgets => pageName switch
    {
        ScreenNames.BallTab => new ShopListWidgets(UnlockBallText, UnlockBallButton, BallBGTexture, BallValue, BallGoldBar),
        ScreenNames.EnvironmentTab => new ShopListWidgets(UnlockEnvironmentText, UnlockEnvironmentButton, EnvironmentBGTexture, EnvironmentValue, EnvGoldBar),
        _ => ShopListWidgets.None,
    };

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        var name = item.Name;
        if (name.StartsWith("SelectBall", StringComparison.Ordinal) && int.TryParse(name.AsSpan("SelectBall".Length), CultureInfo.InvariantCulture, out var ball))
        {
            SelectBall(ball);
        }
        else if (name.StartsWith("SelectEnvironment", StringComparison.Ordinal) && int.TryParse(name.AsSpan("SelectEnvironment".Length), CultureInfo.InvariantCulture, out var court))
        {
            SelectEnvironment(court);
        }
        else
        {
            switch (name)
            {
                case "CoinUpgradeButton":
                    CoinUpgrade(false);
                    break;
                case "TimeUpgradeButton":
                    TimeUpgrade(false);
                    break;
                case "LifeUpgradeButton":
                    LifeUpgrade(false);
                    break;
            }
        }
    }

    /// <summary>Makes owned ball <paramref name="index"/> the one in play; a ball not owned is bought from the panel, never from its list.</summary>
    public void SelectBall(int index)
    {
        PlayClickSound();
        if (catalogue is { } balls && index >= 0 && index < balls.TotalBallsinGame.Length && balls.TotalBallsinGame[index].isAvailable)
        {
            balls.UnlockBallFromShop(index, Widgets, false);
            Engine.Log.Write("Ball Selected");
        }
    }

    /// <summary>Makes owned court <paramref name="index"/> the one in play.</summary>
    public void SelectEnvironment(int index)
    {
        PlayClickSound();
        if (catalogue is { } courts && index >= 0 && index < courts.TotalEnvironments.Length && courts.TotalEnvironments[index].isAvailable)
        {
            courts.UnlockEnvironmentFromShop(index, Widgets, false);
        }
    }

    public void CoinUpgrade(bool pBool) => UpgradeClicked(1, pBool);

    public void TimeUpgrade(bool pBool) => UpgradeClicked(2, pBool);

    public void LifeUpgrade(bool pBool) => UpgradeClicked(3, pBool);

    /// <summary>Buys the next level of upgrade <paramref name="id"/> (1 coins, 2 time, 3 lives); free of charge when <paramref name="pBool"/>.</summary>
    /// <remarks>With too few coins the session's rewards tell the shop, which opens the coin screen.</remarks>
    public void BuyUpgrade(int id, bool pBool)
    {
        if (SessionRewards.instance is not { } rewards || rewards.UpgradeOf(id) is not { } upgrade || !rewards.Upgrade(id, pBool))
        {
            return;
        }

        SetLevel(id, upgrade.currentUpgrade);
        UpdateUpgradeTexts();
        Engine.FindComponent<ShopScreenGUIItemsManager>()?.UpgradeBought();
    }

    public void ScrollBall(float value) => MoveToPage(ShopPageMap.BallPage(value));

    public void ScrollEnv(float value) => MoveToPage(ShopPageMap.EnvironmentPage(value));

    public void ScrollAddUp(float value)
    {
        Engine.Log.Write(" new val  " + ShopPageMap.Tenths(value).ToString(CultureInfo.InvariantCulture));
        MoveToPage(ShopPageMap.AddupsPage(value));
    }

    /// <summary>The page bar was pressed at <paramref name="value"/> (0 at its left end, 1 at its right).</summary>
    public void ScrollTo(float value)
    {
        switch (pageName)
        {
            case ScreenNames.BallTab:
                ScrollBall(value);
                break;
            case ScreenNames.EnvironmentTab:
                ScrollEnv(value);
                break;
            default:
                ScrollAddUp(value);
                break;
        }
    }

    /// <summary>Writes each upgrade page's price and bonus; a finished upgrade hides its price and its button stops.</summary>
    public void UpdateUpgradeTexts()
    {
        for (var id = 1; id <= Upgrades.Length; id++)
        {
            var page = Upgrades[id - 1];
            if (SessionRewards.instance?.UpgradeOf(id) is not { } upgrade || upgrade.totalUpgrade.Count == 0)
            {
                continue;
            }

            var level = Level(id);
            if (level < upgrade.totalUpgrade.Count)
            {
                ScreenItems.Write(page.Value, Localization.Tr("UpGrade_For_Text") + " " + Number(upgrade.totalUpgrade[level].UpgradeCost));
                ScreenItems.Write(page.Detail, Bonus(upgrade.totalUpgrade[level].UpgradePercentage));
                ScreenItems.SetShown(page.Gold, true);
                ScreenItems.SetInteractable(page.Button?.GameObject, true);
                continue;
            }

            ScreenItems.SetShown(page.Gold, false);
            ScreenItems.Write(page.Value, "");
            ScreenItems.SetInteractable(page.Button?.GameObject, false);
            if (_CurPage == id)
            {
                ScreenItems.Write(page.Detail, Bonus(upgrade.totalUpgrade[^1].UpgradePercentage));
            }
        }
    }

    protected override void Awake()
    {
        pageName = Name == ScreenNames.BallTab + "(Clone)" ? ScreenNames.BallTab
            : Name == ScreenNames.EnvironmentTab + "(Clone)" ? ScreenNames.EnvironmentTab
            : ScreenNames.AddupsTab;
        _SavePreviousPos = pageName;
    }

    protected override void Start()
    {
        catalogue = BallandEnvironmentManager.instance;
        Engine.FindComponent<ShopScreenGUIItemsManager>()?.PageSwipeEvent(1, pageName);
        ShopballText = Engine.Find("ShopBallText")?.GetComponent<UiText>();
        EnvironmentText = Engine.Find("ShopEnvironmentText")?.GetComponent<UiText>();
        AddupsText = Engine.Find("AddUpsText")?.GetComponent<UiText>();
        TotalCoinText = Engine.Find("TotalCoinText")?.GetComponent<UiText>();
        if (SessionRewards.instance is { } rewards)
        {
            currentcoinupgrade = rewards.CoinUpgrades.currentUpgrade;
            currenttimeupgrade = rewards.TimeUpgrades.currentUpgrade;
            currentlifeupgrade = rewards.LifeUpgrades.currentUpgrade;
        }

        MarkTitles();
        SizeTitles();
        if (MainGameManager.instance is { } game)
        {
            game.currentselectionIteminStore = pageName;
        }

        switch (pageName)
        {
            case ScreenNames.BallTab:
                catalogue?.AssignBallCoinvalue(Widgets);
                catalogue?.CheckBallUnlocked(Widgets);
                break;
            case ScreenNames.EnvironmentTab:
                catalogue?.AssignEnvironmentCoinvalue(Widgets);
                catalogue?.CheckEnvironmentUnlocked(Widgets);
                MarkLockedCourts();
                break;
            default:
                for (var id = 1; id <= Upgrades.Length; id++)
                {
                    ShowLevels(Upgrades[id - 1], Level(id));
                }

                UpdateUpgradeTexts();
                break;
        }

        InitScroll();
        if (PageThumbTexture is not null)
        {
            PageThumb = Engine.CreateObject("PageThumb");
            PageThumb.AddComponent<UiImage>().Texture = PageThumbTexture;
        }

        PlaceThumb();
    }

    public override void OnEntryAnimationCompleted()
    {
        foreach (var glow in new[] { UpGradeBtn1, UpGradeBtn2, UpGradeBtn3 })
        {
            if (glow is not null)
            {
                glow.Enabled = false;
            }
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        PlaceThumb();

        // The shop's captions may still be fading in to their own colour when the tab starts.
        MarkTitles();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Engine.Destroy(PageThumb);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // One caption serves all three upgrades, in the player's language.
    private static string Bonus(int percentage) => string.Format(CultureInfo.InvariantCulture, Localization.Tr("Upgrade_Bonus"), Number(percentage));

    // The shop's captions may still be fading in when the tab starts: their entry has to end in the same colour.
    private static void Title(UiText? label, bool own, Color selected)
    {
        if (label is null)
        {
            return;
        }

        label.Color = own ? selected : Color.White;
        if (label.GetComponent<MenuItemEntryAnim>() is { } entry)
        {
            entry._textColor = label.Color;
        }
    }

    private static void ShowLevels(UpgradePage page, int level)
    {
        for (var i = 0; i < page.EnergyFill.Length; i++)
        {
            ScreenItems.SetShown(page.EnergyFill[i], i < level);
        }
    }

    private void MarkTitles()
    {
        var selected = catalogue?.selectedStateColor ?? Color.White;
        Title(ShopballText, pageName == ScreenNames.BallTab, selected);
        Title(EnvironmentText, pageName == ScreenNames.EnvironmentTab, selected);
        Title(AddupsText, pageName == ScreenNames.AddupsTab, selected);
    }

    // The tab's own title stands a size above the other two (50 and 45 on the 1080 x 1920 canvas); the shop's
    // sizes for the language follow a moment later.
    private void SizeTitles()
    {
        foreach (var (label, tab) in new[] { (ShopballText, ScreenNames.BallTab), (EnvironmentText, ScreenNames.EnvironmentTab), (AddupsText, ScreenNames.AddupsTab) })
        {
            if (label is not null)
            {
                label.FontSize = UiType.FromFullHd(tab == pageName ? OwnTitleSize : OtherTitleSize);
                TextFit.Shrink(label, ShopScreenTemplate.TabCaptionRoom);
            }
        }
    }

    // The catalogue leaves a court's label alone unless it is the one in use; a court still to get says so.
    private void MarkLockedCourts()
    {
        var courts = catalogue?.TotalEnvironments ?? [];
        for (var i = 0; i < courts.Length; i++)
        {
            if (!courts[i].isAvailable)
            {
                Widgets.SetLabel(i, Localization.Tr("UnLock"), Color.White);
            }
        }
    }

    private void UpgradeClicked(int id, bool pBool)
    {
        PlayClickSound();
        BuyUpgrade(id, pBool);
    }

    private int Level(int id) => id switch
    {
        1 => currentcoinupgrade,
        2 => currenttimeupgrade,
        _ => currentlifeupgrade,
    };

    private void SetLevel(int id, int level)
    {
        switch (id)
        {
            case 1:
                currentcoinupgrade = level;
                break;
            case 2:
                currenttimeupgrade = level;
                break;
            default:
                currentlifeupgrade = level;
                break;
        }

        if (id <= Upgrades.Length)
        {
            ShowLevels(Upgrades[id - 1], level);
        }
    }

    // The thumb sits on the dot of the page the list is on, wherever the dots were laid out, and keeps their shape.
    private void PlaceThumb()
    {
        if (PageThumb is null || _pagingDelegate is not { } dots || dots._IndicatorArray.Count == 0)
        {
            return;
        }

        var page = Math.Clamp(_CurPage, 1, dots._IndicatorArray.Count);
        var dot = dots._IndicatorArray[page - 1].Transform;
        dot.GameObject.GetComponent<ItemLayout>()?.KeepPlaced();
        PageThumb.Transform.Position = dot.Position with { Z = dot.Position.Z + 0.01f };
        PageThumb.Transform.LocalScale = dot.LocalScale * new System.Numerics.Vector3(PageThumbScale, PageThumbScale, 1f);
    }
}
