/*
 * Offers a saved Challenges run again, either paid from its check point or free from the first
 * stage. Start shows the stage, target and coin balance, and OnSelectedEvent sends each click by
 * item name to its own method. Continuing with too few coins and the add-coins button both end in
 * OpenCoinScreen, which records this screen before leaving it. Paying or starting over both lead
 * to the count-down.
 */
using System.Globalization;
using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"CheckPointScreen": continue a saved Challenges run from its check point for 100 coins, or start again at stage 1.</summary>
public sealed class CheckPointGUIItemsManager : GUIItemsManager
{
    /// <summary>Coins a continue from the check point costs.</summary>
    public const int ContinuePrice = 100;

    public UiText? YesStageText;
    public UiText? YesTargetValueText;
    public UiText? TotalCoinText;
    public GameObject? YesButton;
    public GameObject? YesText;

    /// <summary>
    /// Works on x and y between 0.92 and full size; z stays at 1.
    /// </summary>
    private readonly ButtonPulse pulse = new(new Vector3(0.92f, 0.92f, 1f), Vector3.One);

    public override void OnSelectedEvent(GUIItem item)
    {
        // Clicks that arrive while the screen does not take them are dropped, without a sound.
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "YesButton":
                YesButtonClick();
                break;
            case "NoButton":
                NoButton();
                break;
            case "AddCoinsButton":
                AddCoins();
                break;
            case "BackButton":
                BackBG();
                break;
        }
    }

    public void YesButtonClick()
    {
        PlayClickSound();
        var wallet = InGameCoinManager.instance;
        // Exactly 100 coins are enough and leave 0; with 99, or without a wallet, the coin screen
        // opens instead.
        if (wallet is not null && wallet.TotalCoinsInGame >= ContinuePrice)
        {
            // The price is taken inside the purchase callback, and the count-down loads only if
            // Make reports success.
            if (Purchase.Make(Engine, () =>
            {
                wallet.UpdateTotalCoinValue(-ContinuePrice);
                return true;
            }))
            {
                _screenManager?.LoadScreen(ScreenNames.CountDown3);
            }

            // A purchase that did not go through stays on this screen; it must not fall through to
            // the coin screen, since the balance was sufficient.
            return;
        }

        OpenCoinScreen();
    }

    public void NoButton()
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.CountDown3);
        // Drops the saved run's challenge values; no coins are involved on this path.
        ScoreManager.instance?.ResetChallengeModeValues();
    }

    public void AddCoins()
    {
        PlayClickSound();
        OpenCoinScreen();
    }

    public void BackBG()
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.Selection);
    }

    protected override void Start()
    {
        Init();
        var rules = ScoreManager.instance;
        if (YesStageText is not null)
        {
            // Without rules the index counts as 0, which shows stage 1.
            YesStageText.Text = Localization.Tr("Stage_ChallenegeMode") + " " + ((rules?.CheckPointIndex ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (YesTargetValueText is not null)
        {
            YesTargetValueText.Text = (rules?.TargetScore ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        if (TotalCoinText is not null)
        {
            // The balance is read once here; this class does not write the text again while the
            // screen is up.
            TotalCoinText.Text = (InGameCoinManager.instance?.TotalCoinsInGame ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Update()
    {
        // Only a settled button breathes: the entry animation owns its size until then.
        if (State == eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            pulse.Advance(YesButton?.Transform, YesText?.Transform);
        }

        // Leaves for the same screen as BackBG, but without the click sound and without waiting
        // for the screen to settle.
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(ScreenNames.Selection);
        }
    }

    private void OpenCoinScreen()
    {
        if (MainGameManager.instance is { } game)
        {
            // Remembered on the session controller before the coin screen loads, so that this
            // screen is on record as the one the player came from.
            game.Screenbeforcoin = ScreenNames.CheckPoint;
        }

        _screenManager?.LoadScreen(ScreenNames.CoinPurchase);
    }
}
