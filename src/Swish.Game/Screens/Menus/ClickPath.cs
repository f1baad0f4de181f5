using System.Numerics;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>Clicks a list of items by name, one after the other, each once it can be clicked on a settled screen: the program's --clicks flag.</summary>
/// <remarks>
/// A click lands only where a finger on the item's centre would land, so nothing covering the item is clicked through.
/// The step <see cref="CloseStep"/> asks to close the game, as the window's close button does.
/// </remarks>
public sealed class ClickPath : Component
{
    /// <summary>Seconds an item is clickable before it is clicked.</summary>
    public const float ClickDelay = 0.6f;

    /// <summary>The step that asks to close the game instead of clicking an item.</summary>
    public const string CloseStep = "@close";

    private int next;
    private float readyAt = -1f;

    /// <summary>The object names to click, in order.</summary>
    public IReadOnlyList<string> Items { get; set; } = [];

    protected override void Update()
    {
        if (next >= Items.Count)
        {
            Engine.Destroy(GameObject);
            return;
        }

        var name = Items[next];
        if (name == CloseStep)
        {
            next++;
            Engine.RequestClose();
            return;
        }

        if (Engine.Find(name) is not { } item || item.GetComponent<UiButton>() is not { CanClick: true } button
            || item.GetComponent<GUIItem>()?._guiItemsManager is not { State: eGUI_ITEMS_MANAGER_STATE.Settled }
            || Engine.Ui.CentreOf(name) is not { } centre
            || Engine.Ui.ButtonAt(new Vector2(centre.X / Engine.Screen.Width, centre.Y / Engine.Screen.Height)) != button)
        {
            readyAt = -1f;
            return;
        }

        var now = Engine.Time.Time;
        if (readyAt < 0f)
        {
            readyAt = now + ClickDelay;
        }

        if (now >= readyAt)
        {
            button.Click();
            next++;
            readyAt = -1f;
        }
    }
}
