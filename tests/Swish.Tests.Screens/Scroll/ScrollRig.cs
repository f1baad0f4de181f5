using System.Numerics;
using Swish.Actions;
using Swish.Game.Scroll;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Tests.Scroll;

/// <summary>A vertical paging list of three 4-unit pages with page indicators, settled and ready for drags.</summary>
internal sealed class ScrollRig : IDisposable
{
    /// <summary>A pointer height inside the band where drags are read (the screen is 960 pixels high).</summary>
    public const float InBand = 450f;

    private readonly bool ownsHost;

    public ScrollRig(Action<ScrollAndPaging>? configure = null, HeadlessHost? host = null)
    {
        ownsHost = host is null;
        Host = host ?? new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var indicator = new Template("PageDot", root => root.AddComponent<UiImage>());
        var list = new Template("List", root =>
        {
            var scroller = root.AddComponent<ScrollMenuItemManager>();
            scroller._Pages = 3;
            scroller._PageSize = new Vector2(1f, 4f);
            scroller._PagingData._IndicatorTemplate = indicator;
            scroller._PagingData._BasePosition = new Vector3(0.5f, 0.1f, 0f);
            scroller._PagingData._PositionDiff = new Vector3(0.05f, 0f, 0f);
            configure?.Invoke(scroller);
            var item = root.Engine.CreateObject("Row", root.Transform);
            item.AddComponent<UiImage>();
            var entry = item.AddComponent<MenuItemEntryAnim>();
            entry._InitialStartDelay = 0f;
            entry._actionType = EaseActionType.EaseNone;
        });
        Scroller = Host.Engine.Instantiate(list).GetComponent<ScrollAndPaging>()!;
        Host.Step(3);
    }

    public HeadlessHost Host { get; }

    public ScrollAndPaging Scroller { get; }

    public float ContentY => Scroller.Transform.Position.Y;

    /// <summary>Presses at <paramref name="fromY"/>, holds a frame at <paramref name="toY"/>, releases there.</summary>
    public void DragVertically(float fromY, float toY)
    {
        Host.PointerDown(new Vector2(200f, fromY));
        Host.MovePointer(new Vector2(200f, toY));
        Host.Step();
        Host.PointerUp();
    }

    public void Dispose()
    {
        if (ownsHost)
        {
            Host.Dispose();
        }
    }
}
