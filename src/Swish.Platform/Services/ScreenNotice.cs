using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Platform.Services;

/// <summary>A short line of text near the bottom of the screen that goes away by itself, for the services' notices.</summary>
public sealed class ScreenNotice : Component
{
    /// <summary>The notice's object name.</summary>
    public const string ObjectName = "ScreenNotice";

    /// <summary>The name of the object whose label holds the notice's text.</summary>
    public const string TextName = "ScreenNoticeText";

    private float remaining;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of game time, replacing a notice still shown.</summary>
    public static void Show(Engine engine, string text, float seconds = 2.5f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Destroy(engine.Find(ObjectName));
        engine.Build(() =>
        {
            var root = engine.CreateObject(ObjectName);
            CanvasParts.Panel(root, "ScreenNoticePanel", new Vector3(0.5f, 0.12f, 990f), new Vector2(0.8f, 0.06f), Color.FromHex("#111111").WithAlpha(0.85f));
            CanvasParts.Label(root, TextName, new Vector3(0.5f, 0.12f, 991f), text, 28f, Color.White);
            root.AddComponent<ScreenNotice>().remaining = seconds;
        });
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        remaining -= Engine.Time.DeltaTime;
        if (remaining <= 0f)
        {
            Engine.Destroy(GameObject);
        }
    }
}
