using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"CoinPurchageForSystem": a short notice that the coins are short, which goes back to the screen that showed it after 2 seconds, or at once on its button or the back key.</summary>
/// <remarks>The shop shows it when an upgrade's own button is pressed with too few coins.</remarks>
public sealed class CoinPurchageForSystem : GUIItemsManager
{
    /// <summary>Seconds the notice stays.</summary>
    public const float NoticeSeconds = 2f;

    public float mTime;
    public bool TimerBool;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (AcceptsClick() && item.Name == "BackBG")
        {
            GoBack();
        }
    }

    protected override void Start()
    {
        Init();
        mTime = Engine.Time.Time;
        TimerBool = true;
    }

    protected override void Update()
    {
        if (TimerBool && Engine.Time.Time - mTime >= NoticeSeconds)
        {
            GoBack();
        }
        else if (BackKeyPressed())
        {
            GoBack();
        }
    }

    private void GoBack()
    {
        if (!TimerBool)
        {
            return;
        }

        TimerBool = false;
        _screenManager?.LoadScreen(MainGameManager.instance?.Screenbeforcoin is { Length: > 0 } before ? before : ScreenNames.MainMenu);
    }
}
