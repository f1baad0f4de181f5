/*
 * Shows a payout that has already been made, so no coins are added here. OnShown picks the open
 * coin screen, writes the amount and takes that screen's lock; OnHeld looks the screen up again,
 * refreshes its balance and closes the pop-up. In both, the coin screen is tried before the
 * free-coins screen.
 */
using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Scoring;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"AddCoin": "+" and the coins just earned over the coin or free-coins screen; a second later that screen's balance follows, with the coin sound.</summary>
public sealed class AddCoins : TimedScreen, ISingleton
{
    public static AddCoins? instance => ManagerRegistry.Current<AddCoins>();

    public UiText? CoinValue;

    protected override float HoldSeconds => 1f;

    protected override void OnShown()
    {
        if (Engine.FindComponent<CoinPurchaseGUIItemsManager>() is { } coins)
        {
            // The coin screen keeps no amount of its own, so it is read from the wallet; without a
            // wallet the text is "+0".
            ScreenItems.Write(CoinValue, Plus(InGameCoinManager.instance?.GainedCoinValue ?? 0));
            ScreenLock.Take(this, coins);
        }
        else if (Engine.FindComponent<FreeCoinsScreen>() is { } free)
        {
            ScreenItems.Write(CoinValue, Plus(free.GainedCoinValue));
            ScreenLock.Take(this, free);
        }
    }

    protected override void OnHeld()
    {
        if (Engine.FindComponent<CoinPurchaseGUIItemsManager>() is { } coins)
        {
            coins.ShowBalance();
        }
        else if (Engine.FindComponent<FreeCoinsScreen>() is { } free)
        {
            free.ShowBalance();
        }

        Engine.FindComponent<SoundManager>()?.CoinPurchaseSoundEvent();
        _screenManager?.closeScreenManager();
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device: 500 gives "+500".
    /// </summary>
    private static string Plus(int coins) => "+" + coins.ToString(CultureInfo.InvariantCulture);
}
