using Swish.Platform;

namespace Swish.Desktop.Rendering;

/// <summary>Remembers how the canvas looked when last drawn, item by item, and tells whether it looks different now.</summary>
internal sealed class CanvasLook
{
    private List<CanvasItemLook> last = [];
    private List<CanvasItemLook> now = [];
    private (int Width, int Height) lastScreen = (-1, -1);

    /// <summary>True when any item, the order of the items or the screen's size differs from the last call (and on the first call).</summary>
    public bool Changed(Engine engine)
    {
        now.Clear();
        foreach (var item in engine.Ui.ItemsInDrawOrder())
        {
            now.Add(CanvasItemLook.Of(item));
        }

        var screen = (engine.Screen.Width, engine.Screen.Height);
        var changed = screen != lastScreen || !now.SequenceEqual(last);
        (last, now) = (now, last);
        lastScreen = screen;
        return changed;
    }

    /// <summary>Forgets the last look, so the next call reports a change.</summary>
    public void Forget() => lastScreen = (-1, -1);
}
