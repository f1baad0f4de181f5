using Swish.Game.Localisation;
using Swish.Game.Scoring;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Economy;

/// <summary>The catalogue of balls and court environments: what the player owns, what is in use, and applying it to the court.</summary>
/// <remarks>
/// The court hands over its materials (<see cref="BallMaterial"/>, <see cref="BallGlowMaterial"/>,
/// <see cref="EnvironmentMaterials"/>, <see cref="Textmeshesmaterial"/>) and the balls' shared physical surface
/// (<see cref="BallPhysicsMaterial"/>); applying a ball or environment changes those materials, so everything drawn
/// with them, and every ball's next bounce, follows.
/// Ownership and selection are read from the store when the catalogue starts and written through on every change.
/// </remarks>
public sealed class BallandEnvironmentManager : SingletonComponent<BallandEnvironmentManager>
{
    private const string ShopScreen = "ShopScreen_1(Clone)";

    // The score rules' achievement check for a new ball or court.
    private const int UnlockAchievement = 6;

    private static readonly ListKeys Balls = new(SaveKeys.BallIsAvailable, SaveKeys.BallIsSelected, SaveKeys.BallCount);
    private static readonly ListKeys Environments = new(SaveKeys.EnvironmentIsAvailable, SaveKeys.EnvironmentIsSelected, SaveKeys.EnvironmentCount);

    /// <summary>All balls in catalogue order; index 0 is owned from the start.</summary>
    public BallHandling[] TotalBallsinGame { get; set; } = BallCatalogue.Create();

    /// <summary>All environments in catalogue order; index 0 is owned from the start.</summary>
    public EnvironmentHandling[] TotalEnvironments { get; set; } = EnvironmentCatalogue.Create();

    /// <summary>The ball's surface; its main texture follows the ball in play.</summary>
    public Material? BallMaterial { get; set; }

    /// <summary>The ball's glow; its "_TintColor" follows the ball in play.</summary>
    public Material? BallGlowMaterial { get; set; }

    /// <summary>The balls' shared physical surface; its friction and bounciness follow the ball in play.</summary>
    public PhysicMaterial? BallPhysicsMaterial { get; set; }

    /// <summary>The seven court surfaces (EnvironmentMaterial1 to 7 in order): 1, 3, 4, 6, 7 take the first texture, 2 and 5 the second.</summary>
    public Material?[] EnvironmentMaterials { get; set; } = new Material?[7];

    /// <summary>The material of the court's 3D texts; its "_Color" follows the environment.</summary>
    public Material? Textmeshesmaterial { get; set; }

    /// <summary>Background of a shop entry that is not the one in use.</summary>
    public Texture2D? NormalStateTexture { get; set; }

    /// <summary>Background of the shop entry in use.</summary>
    public Texture2D? SelectedStateTexture { get; set; }

    /// <summary>Label colour of the shop entry in use.</summary>
    public Color selectedStateColor { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Number of balls owned; mirrors "BallCount".</summary>
    public int ballcount { get; private set; }

    /// <summary>Number of environments owned; mirrors "environemntcount".</summary>
    public int environemntcount { get; private set; }

    /// <summary>The ball last applied, or null before any.</summary>
    public BallHandling? CurrentBall { get; private set; }

    /// <summary>The environment last applied, or null before any.</summary>
    public EnvironmentHandling? CurrentEnvironment { get; private set; }

    /// <summary>Applies the owned ball named <paramref name="BallName"/>; a ball not owned is not applied.</summary>
    public void SetCurrentBall(string BallName)
    {
        var ball = TotalBallsinGame.FirstOrDefault(b => b.isAvailable && b.BallName == BallName);
        if (ball is null)
        {
            return;
        }

        if (BallMaterial is not null)
        {
            BallMaterial.MainTexture = ball.BallTexture;
        }

        BallGlowMaterial?.SetColor("_TintColor", ball.GlowColor);
        if (BallPhysicsMaterial is not null)
        {
            BallPhysicsMaterial.DynamicFriction = ball.balldynamicfriction;
            BallPhysicsMaterial.StaticFriction = ball.ballstaticfriction;
            BallPhysicsMaterial.Bounciness = ball.ballbouncines;
        }

        CurrentBall = ball;
    }

    /// <summary>Applies the owned environment named <paramref name="EnvName"/>.</summary>
    public void SetCurrentEnvironment(string EnvName)
    {
        var environment = TotalEnvironments.FirstOrDefault(e => e.isAvailable && e.EnvironmentName == EnvName);
        if (environment is null)
        {
            return;
        }

        for (var i = 0; i < EnvironmentMaterials.Length; i++)
        {
            if (EnvironmentMaterials[i] is { } material)
            {
                // Surfaces 2 and 5 (indices 1 and 4) are the trim; the rest take the main texture.
                material.MainTexture = i is 1 or 4 ? environment.EnvironmentTexture2 : environment.EnvironmentTexture1;
            }
        }

        Textmeshesmaterial?.SetColor("_Color", environment.textcolor);
        CurrentEnvironment = environment;
    }

    /// <summary>Applies the selected ball and environment again.</summary>
    public void SetBallAndEnvironmentBackToSelectedState()
    {
        if (TotalBallsinGame.FirstOrDefault(b => b.isAvailable && b.isSelected) is { } ball)
        {
            SetCurrentBall(ball.BallName);
        }

        if (TotalEnvironments.FirstOrDefault(e => e.isAvailable && e.isSelected) is { } environment)
        {
            SetCurrentEnvironment(environment.EnvironmentName);
        }
    }

    /// <summary>Shows the selected ball's menu picture on <paramref name="BallTexture"/>.</summary>
    public void SetSelectedBallInSelectionScreen(UiImage BallTexture)
    {
        ArgumentNullException.ThrowIfNull(BallTexture);
        if (TotalBallsinGame.FirstOrDefault(b => b.isSelected) is { } ball)
        {
            BallTexture.Texture = ball.SelectedBallTexture;
        }
    }

    /// <summary>Shows the selected environment's picture on <paramref name="EnvironmentTexture"/>.</summary>
    public void SetSelectedEnvironmentInSelectionScreen(UiImage EnvironmentTexture)
    {
        ArgumentNullException.ThrowIfNull(EnvironmentTexture);
        if (TotalEnvironments.FirstOrDefault(e => e.isSelected) is { } environment)
        {
            EnvironmentTexture.Texture = environment.SelectedEnvironmentTexture;
        }
    }

    /// <summary>Deactivates every price label of the ball list.</summary>
    public void AssignBallCoinvalue(ShopListWidgets widgets) => widgets.HidePrices();

    /// <summary>Deactivates every price label of the environment list.</summary>
    public void AssignEnvironmentCoinvalue(ShopListWidgets widgets) => widgets.HidePrices();

    /// <summary>Shows every ball of the shop list in its state: in use, owned, or to unlock.</summary>
    public void CheckBallUnlocked(ShopListWidgets widgets)
    {
        ArgumentNullException.ThrowIfNull(widgets);
        var store = Engine.Store;
        for (var i = 0; i < TotalBallsinGame.Length; i++)
        {
            var ball = TotalBallsinGame[i];
            widgets.SetPrice(i, "", showCoin: false);
            if (ball.isAvailable && ball.isSelected)
            {
                ShowInUse(widgets, i);
                store.SetInt(SaveKeys.Indexed(SaveKeys.BallIsSelected, i), 1);
            }
            else if (ball.isAvailable)
            {
                ShowSelectable(widgets, i);
                store.SetInt(SaveKeys.Indexed(SaveKeys.BallIsSelected, i), 0);
            }
            else
            {
                widgets.SetLabel(i, Localization.Tr("UnLock"), Color.White);
                widgets.SetState(i, NormalStateTexture, interactable: true);
                store.SetInt(SaveKeys.Indexed(SaveKeys.BallIsAvailable, i), 0);
            }
        }
    }

    /// <summary>Shows every environment of the shop list in its state; only the one in use changes its label.</summary>
    public void CheckEnvironmentUnlocked(ShopListWidgets widgets)
    {
        ArgumentNullException.ThrowIfNull(widgets);
        var store = Engine.Store;
        for (var i = 0; i < TotalEnvironments.Length; i++)
        {
            var environment = TotalEnvironments[i];
            if (environment.isAvailable && environment.isSelected)
            {
                widgets.SetPrice(i, "", showCoin: false);
                ShowInUse(widgets, i);
                store.SetInt(SaveKeys.Indexed(SaveKeys.EnvironmentIsSelected, i), 1);
            }
            else if (environment.isAvailable)
            {
                widgets.SetPrice(i, "", showCoin: false);
                widgets.SetState(i, NormalStateTexture, interactable: true);
                store.SetInt(SaveKeys.Indexed(SaveKeys.EnvironmentIsSelected, i), 0);
            }
            else
            {
                widgets.SetPrice(i, environment.EnvironmentValue.ToString(System.Globalization.CultureInfo.InvariantCulture), showCoin: false);
                widgets.SetState(i, NormalStateTexture, interactable: true);
                store.SetInt(SaveKeys.Indexed(SaveKeys.EnvironmentIsAvailable, i), 0);
            }
        }
    }

    /// <summary>Buys ball <paramref name="index"/>, unlocks it free of charge (<paramref name="pLock"/>), or selects it when owned.</summary>
    /// <returns>False when nothing happened: the ball is not owned and the coins do not reach its price.</returns>
    public bool UnlockBallFromShop(int index, ShopListWidgets widgets, bool pLock) =>
        Unlock(TotalBallsinGame, Balls, index, widgets, pLock);

    /// <summary>Buys environment <paramref name="index"/>, unlocks it free of charge (<paramref name="pLock"/>), or selects it when owned.</summary>
    /// <returns>False when nothing happened: the environment is not owned and the coins do not reach its price.</returns>
    public bool UnlockEnvironmentFromShop(int index, ShopListWidgets widgets, bool pLock) =>
        Unlock(TotalEnvironments, Environments, index, widgets, pLock);

    /// <summary>The first start's ball and court: item 0 of each list becomes owned, selected and applied, and each count 1.</summary>
    public void GrantFirstItems()
    {
        Grant(TotalBallsinGame, Balls);
        Grant(TotalEnvironments, Environments);
    }

    /// <summary>Makes the ball named <paramref name="BallName"/> owned without selecting it, counting it once.</summary>
    public void MakeBallOwned(string BallName)
    {
        var index = Array.FindIndex(TotalBallsinGame, b => b.BallName == BallName);
        if (index >= 0 && !TotalBallsinGame[index].isAvailable)
        {
            TotalBallsinGame[index].isAvailable = true;
            Engine.Store.SetInt(SaveKeys.Indexed(Balls.Available, index), 1);
            AddToCount(Balls);
        }
    }

    /// <summary>Makes the owned ball named <paramref name="BallName"/> the one in play; nothing when it is not owned.</summary>
    public void SelectOwnedBall(string BallName)
    {
        var index = Array.FindIndex(TotalBallsinGame, b => b.BallName == BallName);
        if (index >= 0 && TotalBallsinGame[index].isAvailable)
        {
            Select(TotalBallsinGame, Balls, index, ShopListWidgets.None);
        }
    }

    /// <summary>Reads ownership and selection back from the store and applies the selected ball and court.</summary>
    public void ReadOwnership() => RetrievingAllDataAfterSaving();

    protected override void Start() => RetrievingAllDataAfterSaving();

    private void RetrievingAllDataAfterSaving()
    {
        ballcount = Load(TotalBallsinGame, Balls);
        environemntcount = Load(TotalEnvironments, Environments);
    }

    private int Load(ICatalogueItem[] items, ListKeys keys)
    {
        var store = Engine.Store;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].isAvailable = store.GetInt(SaveKeys.Indexed(keys.Available, i)) == 1;
            items[i].isSelected = store.GetInt(SaveKeys.Indexed(keys.Selected, i)) == 1;
            if (items[i].isSelected)
            {
                Apply(items[i]);
            }
        }

        return store.GetInt(keys.Count);
    }

    private bool Unlock(ICatalogueItem[] items, ListKeys keys, int index, ShopListWidgets widgets, bool pLock)
    {
        ArgumentNullException.ThrowIfNull(widgets);
        if ((uint)index >= (uint)items.Length)
        {
            Engine.Log.Write($"No item {index} in the catalogue list {keys.Available}");
            return false;
        }

        var item = items[index];

        // An owned item is only ever selected: unlocking it again, even for videos, would count it twice.
        if (item.isAvailable)
        {
            Select(items, keys, index, widgets);
            return true;
        }

        var wallet = InGameCoinManager.instance;
        if (!pLock && (wallet?.TotalCoinsInGame ?? 0) < item.Price)
        {
            return false;
        }

        var unlocked = Purchase.Make(Engine, () =>
        {
            item.isAvailable = true;
            if (!pLock)
            {
                wallet?.UpdateTotalCoinValue(-item.Price);
            }

            Engine.Store.SetInt(SaveKeys.Indexed(keys.Available, index), 1);
            Select(items, keys, index, widgets);
            AddToCount(keys);
            return true;
        });
        if (unlocked)
        {
            CloseShopVideoPanel();
            ScoreManager.instance?.UpdateAchievementList(UnlockAchievement);
        }

        return unlocked;
    }

    private void Grant(ICatalogueItem[] items, ListKeys keys)
    {
        items[0].isAvailable = true;
        Engine.Store.SetInt(SaveKeys.Indexed(keys.Available, 0), 1);
        Select(items, keys, 0, ShopListWidgets.None);
        SetCount(keys, 1);
    }

    // Item index becomes the one in use and is applied; every other owned item is shown as selectable.
    private void Select(ICatalogueItem[] items, ListKeys keys, int index, ShopListWidgets widgets)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (!items[i].isAvailable)
            {
                continue;
            }

            var chosen = i == index;
            items[i].isSelected = chosen;
            Engine.Store.SetInt(SaveKeys.Indexed(keys.Selected, i), chosen ? 1 : 0);
            if (chosen)
            {
                widgets.SetPrice(i, "", showCoin: false);
                ShowInUse(widgets, i);
            }
            else
            {
                ShowSelectable(widgets, i);
            }
        }

        Apply(items[index]);
    }

    private void Apply(ICatalogueItem item)
    {
        if (item is BallHandling)
        {
            SetCurrentBall(item.ItemId);
        }
        else
        {
            SetCurrentEnvironment(item.ItemId);
        }
    }

    private void AddToCount(ListKeys keys) => SetCount(keys, (keys == Balls ? ballcount : environemntcount) + 1);

    private void SetCount(ListKeys keys, int count)
    {
        if (keys == Balls)
        {
            ballcount = count;
        }
        else
        {
            environemntcount = count;
        }

        Engine.Store.SetInt(keys.Count, count);
    }

    private void ShowInUse(ShopListWidgets widgets, int i)
    {
        widgets.SetLabel(i, Localization.Tr("Selected"), selectedStateColor);
        widgets.SetState(i, SelectedStateTexture, interactable: false);
    }

    private void ShowSelectable(ShopListWidgets widgets, int i)
    {
        widgets.SetLabel(i, Localization.Tr("Select"), Color.White);
        widgets.SetState(i, NormalStateTexture, interactable: true);
    }

    private void CloseShopVideoPanel()
    {
        var shop = Engine.Find(ShopScreen);
        shop?.GetComponents<IShopVideoPanel>().FirstOrDefault()?.VideoLimitOver();
    }

    private sealed record ListKeys(string Available, string Selected, string Count);
}
