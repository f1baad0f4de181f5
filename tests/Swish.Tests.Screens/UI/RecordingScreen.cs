using Swish.Game.UI;

namespace Swish.Tests.UI;

/// <summary>A screen that follows the click convention, records what it took and goes back to "B" on the back key.</summary>
internal sealed class RecordingScreen : GUIItemsManager
{
    public List<string> Clicks { get; } = [];

    public int Backs { get; private set; }

    public override void OnSelectedEvent(GUIItem item)
    {
        if (AcceptsClick())
        {
            Clicks.Add(item.Name);
        }
    }

    protected internal override void Update()
    {
        if (BackKeyPressed())
        {
            Backs++;
        }
    }
}
