using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Free;
using Swish.Game.Screens.InPlay;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>Finds its way through the screens by clicking their items by name, as a player would: into a game of one mode and, when autoplaying, on through the offers and retries.</summary>
/// <remarks>
/// It clicks only settled screens, a moment after they settle, by tapping the items through the pointer. Without
/// autoplay it leads into one game (through every stage of Challenges) and leaves at its game over; with it, it
/// also pauses each game once for a moment and plays on. The throws are the autoplay bot's.
/// </remarks>
public sealed class MenuPilot : Component
{
    /// <summary>Seconds a settled screen is shown before the pilot clicks.</summary>
    public const float ClickDelay = 0.6f;

    /// <summary>Seconds into each game at which the autoplaying pilot pauses once, and how long it stays paused.</summary>
    public const float PauseAfter = 20f;

    public const float PauseFor = 2f;

    private GUIItemsManager? shown;
    private float clickAt = -1f;
    private float playingSince = -1f;
    private bool pausedThisGame;
    private bool played;
    private Vector2? tapAt;
    private int tapFrames;

    public GameMode Mode { get; set; } = GameMode.Arcade;

    /// <summary>Goes into today's daily challenge (a Time Attack game) instead of a free game of <see cref="Mode"/>.</summary>
    public bool Daily { get; set; }

    /// <summary>Keeps playing: takes the first continue offer of a game with a video, declines the second, and retries at game over.</summary>
    public bool Autoplay { get; set; }

    /// <summary>How many games have reached their game over screen, which records them.</summary>
    public int GamesFinished { get; private set; }

    protected override void Update()
    {
        if (Tapping())
        {
            return;
        }

        var screen = Engine.Find("ScreenManager")?.GetComponent<ScreenManager>()?.mcurGUIItemsManager;
        if (screen != shown)
        {
            shown = screen;
            clickAt = -1f;
            if (screen is GameOverScreenGUIItemsManager)
            {
                GamesFinished++;
            }

            if (screen is Countdown3GUIItemsManager && MainGameManager.instance?.isFromStarting == true)
            {
                playingSince = Engine.Time.Time;
                pausedThisGame = false;
            }
        }

        if (screen is GameplayScreenGUIItemsManager)
        {
            played = true;
        }

        if (screen is GameOverScreenGUIItemsManager && !Autoplay)
        {
            Engine.Destroy(GameObject);
            return;
        }

        // Every few games a free-ball offer opens over the game over screen, in a pop-up layer of its own: the bot
        // declines it there, or it would wait behind it for ever.
        if (Autoplay && GetFreeBall.instance is { } offer)
        {
            screen = offer;
        }

        if (screen is not { State: eGUI_ITEMS_MANAGER_STATE.Settled })
        {
            return;
        }

        var now = Engine.Time.Time;
        if (clickAt < 0f)
        {
            clickAt = now + ReadingTime(screen);
        }

        if (now < clickAt || ItemFor(screen, now) is not { } name)
        {
            return;
        }

        // A click lands only on the button a finger there would hit, so nothing covering it is clicked through.
        if (Engine.Find(name)?.GetComponent<UiButton>() is { CanClick: true } button && Engine.Ui.CentreOf(name) is { } centre
            && Engine.Ui.ButtonAt(new Vector2(centre.X / Engine.Screen.Width, centre.Y / Engine.Screen.Height)) == button)
        {
            tapAt = centre;
            tapFrames = 0;
            Tapping();
            clickAt = now + ClickDelay;
        }
    }

    // The pilot's taps go through the pointer, pressed for a frame and released, as a finger's would: a recorded
    // game then holds them with the rest of its input.
    private bool Tapping()
    {
        if (tapAt is not { } at)
        {
            return false;
        }

        switch (tapFrames++)
        {
            case 0:
                Engine.Input.ScriptPointer(at, true);
                return true;
            case 1:
                Engine.Input.ScriptPointer(at, false);
                return true;
            default:
                Engine.Input.ReleaseScriptedPointer();
                tapAt = null;
                return false;
        }
    }

    private string? ItemFor(GUIItemsManager screen, float now) => screen switch
    {
        GameplayScreenGUIItemsManager when Autoplay && !pausedThisGame && now - playingSince > PauseAfter => Paused(),
        PauseScreenGUIItemsManager when Autoplay && now - clickAt >= PauseFor - ClickDelay => "ResumeButtonBG",
        MainScreenGUIItemsManager when Autoplay || !played => Daily ? "DailyButton" : Mode switch
        {
            GameMode.SuddenDeath => "SuddenDeathButton",
            GameMode.Challenges => "ChallengeButton",
            _ => "TimeAttackButton",
        },
        SelectionScreenGUIItemsManager or ChallengeDetailsGUIItemsManager => "PlayButton",
        CheckPointGUIItemsManager => (InGameCoinManager.instance?.TotalCoinsInGame ?? 0) >= CheckPointGUIItemsManager.ContinuePrice ? "YesButton" : "NoButton",
        GetMoreTimeGUIItemsManager when Autoplay => MainGameManager.instance?._VideoAdCount == 1 && Engine.Services.Videos.IsReady ? "WatchVideo" : "SkipBG",
        GetMoreScreenGUIItemsManager when Autoplay => "GetMoreButton",
        GameOverScreenGUIItemsManager when Autoplay => "RetryButtonBG",
        GetFreeBall => "SkipBG",
        _ => null,
    };

    // A player reads the offer and the result before choosing; other screens are passed quickly.
    private static float ReadingTime(GUIItemsManager screen) => screen switch
    {
        GetMoreTimeGUIItemsManager => 2f,
        GameOverScreenGUIItemsManager => 4f,
        _ => ClickDelay,
    };

    private string Paused()
    {
        pausedThisGame = true;
        return "PauseBG";
    }
}
