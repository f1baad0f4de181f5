using System.Collections;
using Swish.Game.UI;
using Swish.Platform.Timing;

namespace Swish.Game.Screens;

/// <summary>A screen that acts by itself: 0.4 s after it starts it counts as entered, and a while after that it acts once.</summary>
/// <remarks>While it is held its wait stands still: the time held is added to the wait.</remarks>
public abstract class TimedScreen : GUIItemsManager, IHoldableScreen
{
    private bool held;

    /// <summary>Seconds from the screen's start until it counts as entered.</summary>
    public const float EntryDelay = 0.4f;

    public bool isTriger;
    public float startTime;

    /// <summary>Seconds after the entry at which <see cref="OnHeld"/> runs (strictly more than this).</summary>
    protected abstract float HoldSeconds { get; }

    public override void OnSelectedEvent(GUIItem item)
    {
    }

    /// <summary>The screen's own work when it starts, after the base initialisation.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>The screen's one action, once it has been entered long enough.</summary>
    protected abstract void OnHeld();

    protected override void Start()
    {
        Init();
        OnShown();
        StartCoroutine(MarkEntered());
    }

    public void Hold() => held = true;

    public void Release() => held = false;

    protected override void Update()
    {
        if (held)
        {
            startTime += Engine.Time.DeltaTime;
            return;
        }

        if (isTriger && Engine.Time.Time - startTime > HoldSeconds)
        {
            isTriger = false;
            OnHeld();
        }
    }

    private IEnumerator MarkEntered()
    {
        yield return new WaitForSeconds(EntryDelay);
        while (held)
        {
            yield return null;
        }

        isTriger = true;
        startTime = Engine.Time.Time;
    }
}
