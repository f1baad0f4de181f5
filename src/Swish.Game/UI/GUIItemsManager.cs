using Swish.Actions;
using Swish.Platform.Input;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>Base of every screen controller: runs the items' entry and exit animations and knows when the screen has settled.</summary>
/// <remarks>
/// The screen's items are the direct children of its root. The screen settles when every item's entry
/// animation has reported, and only then takes clicks (<see cref="AcceptsClick"/>) and the back key
/// (<see cref="BackKeyPressed"/>). An exit counts the items down again.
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

    private bool inputHeld;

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
