using Swish.Actions;
using Swish.Platform.Input;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>Base of every screen controller: runs the items' entry and exit animations and knows when the screen has settled.</summary>
/// <remarks>
/// The screen's items are the direct children of its root. The screen settles when every item's entry
/// animation has reported, and only then takes clicks (<see cref="AcceptsClick"/>) and the back key
/// (<see cref="BackKeyPressed"/>). A tap reaches the screen only when it began at least
/// <see cref="TapGuardSeconds"/> after the screen settled (<see cref="Tapped"/>): one begun earlier was meant for
/// the screen before, which this one replaced under the finger. An exit counts the items down again.
/// </remarks>
public abstract class GUIItemsManager : Component
{
    public actionComplete? onEnterCompleteCallBack;
    public actionComplete? onExitCompleteCallBack;
    public ScreenManager? _screenManager;

    /// <summary>Set when the screen has settled; the back key is taken once and clears it.</summary>
    protected bool androidBack;

    /// <summary>When above zero, the longest the entry may take in seconds: a longer one plays faster, its items keeping their order and stagger.</summary>
    public float mfEntrySeconds;

    /// <summary>Seconds after a screen settles before a tap begun on it counts.</summary>
    public const float TapGuardSeconds = 0.5f;

    private bool inputHeld;
    private float settledAt = float.PositiveInfinity;

    public eGUI_ITEMS_MANAGER_STATE meState { get; private set; }

    public GameObject[] _menuItems { get; private set; } = [];

    /// <summary>Items whose entry animation has finished; counts down again on exit.</summary>
    public int numberOfActiveItems { get; private set; }

    public eGUI_ITEMS_MANAGER_STATE State
    {
        get => meState;
        set
        {
            meState = value;
            UpdateState();
        }
    }

    /// <summary>True while a tap begun now would reach the screen: it has settled at least <see cref="TapGuardSeconds"/> ago.</summary>
    public bool TakesTaps => TakesTapBegunAt(Engine.Time.Time);

    /// <summary>Where every item's canvas click arrives: a tap begun before the screen had settled, or within <see cref="TapGuardSeconds"/> after, goes no further; others go to <see cref="OnSelectedEvent"/>.</summary>
    public void Tapped(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!TakesTapBegunAt(Engine.Ui.ClickBeganAt))
        {
            Engine.Log.Write($"A tap on {item.Name} began before its screen was ready; it was meant for the screen before");
            return;
        }

        OnSelectedEvent(item);
    }

    /// <summary>True when a tap begun at game time <paramref name="time"/> counts on this screen.</summary>
    public bool TakesTapBegunAt(float time) => State == eGUI_ITEMS_MANAGER_STATE.Settled && time >= settledAt + TapGuardSeconds;

    /// <summary>The default item handler only logs the click; screens override it and dispatch by the item's name.</summary>
    public virtual void OnSelectedEvent(GUIItem item) => Engine.Log.Write("------- IN base Class.. GUI item selected : " + item.Name);

    public virtual void OnExitAnimationCompleted()
    {
    }

    public virtual void OnEntryAnimationCompleted()
    {
    }

    public virtual void OnReceivedFlag(string flag)
    {
    }

    /// <summary>Gathers the items and starts their entry animations.</summary>
    public void Init()
    {
        numberOfActiveItems = 0;
        _menuItems = Transform.Children.Select(c => c.GameObject).ToArray();
        FitEntry();
        State = eGUI_ITEMS_MANAGER_STATE.Enter;
    }

    public void OnEnterCallBack(GameObject item)
    {
        numberOfActiveItems++;
        if (numberOfActiveItems < _menuItems.Length)
        {
            return;
        }

        // The back key is armed as the screen settles, whatever the screen's own hook does.
        androidBack = true;
        settledAt = Engine.Time.Time;
        OnEntryAnimationCompleted();
        State = eGUI_ITEMS_MANAGER_STATE.Settled;
        onEnterCompleteCallBack?.Invoke();
    }

    public void OnExitComplete(GameObject item)
    {
        numberOfActiveItems--;
        if (numberOfActiveItems >= 1)
        {
            return;
        }

        OnExitAnimationCompleted();
        State = eGUI_ITEMS_MANAGER_STATE.ExitComplete;
        onExitCompleteCallBack?.Invoke();
    }

    public void DisableAllButtons() => SetButtonsResponding(false);

    /// <summary>Turns every button of the screen on (true) or off (false).</summary>
    public void SetAllButtons(bool responds) => SetButtonsResponding(responds);

    public void EnableAllButtons() => SetButtonsResponding(true);

    /// <summary>Holds (true) or releases (false) the screen's input while a dialog of another layer covers it: its buttons and its back key.</summary>
    public void HoldInput(bool held)
    {
        inputHeld = held;
        SetButtonsResponding(!held);
    }

    /// <summary>Every screen's first frame gathers its items and starts their entry.</summary>
    protected override void Start() => Init();

    /// <summary>The click convention: clicks count only on a settled screen that a manager shows; an accepted click plays the click sound.</summary>
    protected bool AcceptsClick()
    {
        if (!TakesClicks)
        {
            return false;
        }

        PlayClickSound();
        return true;
    }

    /// <summary>True while the screen takes clicks: settled and shown by a manager.</summary>
    protected bool TakesClicks => State == eGUI_ITEMS_MANAGER_STATE.Settled && _screenManager is not null;

    /// <summary>Plays the button click, when the scene has a click player.</summary>
    protected void PlayClickSound() => Engine.FindComponent<IClickSound>()?.PlayClick();

    /// <summary>True once per arming, in the frame the back key (Escape) went down on a settled screen.</summary>
    protected bool BackKeyPressed()
    {
        if (inputHeld || !androidBack || !Engine.Input.GetKeyDown(KeyCode.Escape))
        {
            return false;
        }

        androidBack = false;
        return true;
    }

    private void UpdateState()
    {
        switch (meState)
        {
            case eGUI_ITEMS_MANAGER_STATE.Enter:
                foreach (var item in _menuItems)
                {
                    item.GetComponent<MenuItemEntryAnim>()?.beginAnimationWithCallBack(OnEnterCallBack);
                }

                break;
            case eGUI_ITEMS_MANAGER_STATE.Exiting:
                foreach (var item in _menuItems)
                {
                    item.GetComponent<MenuItemExitAnim>()?.beginAnimationWithCallBack(OnExitComplete);
                }

                break;
        }
    }

    // A player taps as soon as a screen looks ready; a long staggered entry would swallow those taps.
    private void FitEntry()
    {
        var entries = _menuItems.Select(i => i.GetComponent<MenuItemEntryAnim>()).OfType<MenuItemEntryAnim>().ToArray();
        var longest = entries.Select(Length).DefaultIfEmpty(0f).Max();
        if (mfEntrySeconds <= 0f || longest <= mfEntrySeconds)
        {
            return;
        }

        var rate = mfEntrySeconds / longest;
        foreach (var entry in entries)
        {
            entry._InitialStartDelay *= rate;
            entry._duration *= rate;
        }
    }

    private static float Length(MenuItemEntryAnim entry) =>
        entry._InitialStartDelay + (entry._actionType == EaseActionType.EaseNone ? 0f : entry._duration);

    private void SetButtonsResponding(bool responds)
    {
        foreach (var item in _menuItems)
        {
            item.GetComponent<Button>()?.setRespondToInput(responds);
        }
    }
}
