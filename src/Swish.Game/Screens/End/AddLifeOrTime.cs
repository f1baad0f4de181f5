using System.Collections;
using System.Globalization;
using Swish.Game.Court;
using Swish.Game.Localisation;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"AddLifeOrTIme": "+10SEC" or "+3LIFE" (in English; the unit is translated) over the continue offer for a second, then play goes on through the count-down.</summary>
public sealed class AddLifeOrTime : GUIItemsManager, ISingleton
{
    public static AddLifeOrTime? instance => ManagerRegistry.Current<AddLifeOrTime>();

    public UiText? LifeOrTime;
    public float startTime;
    /// <summary>
    /// True only between the end of the entry delay and the resume; Update does nothing while it is
    /// false.
    /// </summary>
    public bool isTriger;

    public override void OnSelectedEvent(GUIItem item)
    {
    }

    // The offer is locked from the moment this is made: the pop-up that granted the amount gives it up in the same frame.
    protected override void Awake()
    {
        ScreenLock.Take(this, GetMoreTimeGUIItemsManager.instance);
        StartCoroutine(MarkEntered());
    }

    protected override void Start()
    {
        Init();
        var offer = GetMoreTimeGUIItemsManager.instance;
        var timeAttack = MainGameManager.instance?.RunningMode == (int)GameMode.Arcade;
        if (LifeOrTime is not null)
        {
            LifeOrTime.Text = "+" + (offer?.TimeOrLifeValue ?? 0).ToString(CultureInfo.InvariantCulture) + Localization.Tr(timeAttack ? "SecUnit_Added" : "LifeUnit_Added");
        }
    }

    protected override void Update()
    {
        if (!isTriger || Engine.Time.Time - startTime <= 1f)
        {
            return;
        }

        // Cleared first, so the resume below runs in one frame only.
        isTriger = false;
        var game = MainGameManager.instance;
        if (game?.RunningMode is (int)GameMode.Arcade or (int)GameMode.SuddenDeath)
        {
            foreach (var ball in game.GeneratedBalls)
            {
                if (ball.GetComponent<FlickItemHandler>() is { } handler)
                {
                    handler.CheckScore = true;
                    handler.checkhittimes = false;
                }
            }

            game.PlayEnded = false;
            game.LoadScreen(ScreenNames.CountDown3);
        }

        // Outside the mode check, so the layer closes even when no play is resumed.
        _screenManager?.closeScreenManager();
    }

    private IEnumerator MarkEntered()
    {
        yield return new WaitForSeconds(TimedScreen.EntryDelay);
        isTriger = true;
        startTime = Engine.Time.Time;
    }
}
