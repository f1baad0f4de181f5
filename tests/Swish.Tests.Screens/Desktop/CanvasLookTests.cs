/*
 * Checks CanvasLook by changing one thing at a time on a small scene and asking whether the look
 * changed. Changes supplies the cases as delegates, and the theory runs each one on an engine,
 * picture and label built fresh for it. CanvasLook.Changed compares with the look it saw at its
 * previous call, so the order of calls is the test: two calls settle the start, the change is
 * made, and two more show that it is reported once.
 */
using System.Numerics;
using Swish.Desktop.Rendering;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Tests.Desktop;

/// <summary>A covering screen is drawn again only when something on it looks different: every change must be seen, and stillness too.</summary>
public sealed class CanvasLookTests
{
    /// <summary>
    /// Each row is a name for the failure message, the change to make, and whether it must be seen.
    /// The false rows guard against needless drawing: setting "SCORE" over "SCORE" assigns a
    /// property but alters nothing visible.
    /// </summary>
    public static TheoryData<string, Action<Platform.Engine, UiImage, UiText>, bool> Changes => new()
    {
        { "nothing", (_, _, _) => { }, false },
        { "the same text set again", (_, _, label) => label.Text = "SCORE", false },
        { "a new text", (_, _, label) => label.Text = "SCORE 1", true },
        { "a label fading", (_, _, label) => label.Color = label.Color with { A = 0.9f }, true },
        { "a label turning", (_, _, label) => label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f), true },
        { "a picture moving", (_, image, _) => image.Transform.Position += new Vector3(0.01f, 0f, 0f), true },
        { "a picture growing", (_, image, _) => image.Transform.LocalScale *= 1.1f, true },
        { "a picture's tint", (_, image, _) => image.Color = new Color(0.6f, 0.5f, 0.5f, 0.5f), true },
        { "a frame of an animation", (_, image, _) => image.UvRect = (0.5f, 0f, 0.5f, 1f), true },
        { "the picture repainted", (_, image, _) => image.Texture!.Apply(), true },
        { "a picture hidden", (_, image, _) => image.GameObject.SetActive(false), true },
        { "a picture brought to the front", (_, image, _) => image.Transform.Position += new Vector3(0f, 0f, -1f), true },
        { "the window resized", (engine, _, _) => engine.Screen.Resize(600, 960), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_seen_once_and_stillness_is_not_a_change(string what, Action<Platform.Engine, UiImage, UiText> change, bool changed)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var engine = host.Engine;
        engine.Screen.Resize(540, 960);
        var image = engine.CreateObject("Button").AddComponent<UiImage>();
        // The picture lies at z 0 behind the caption at -0.1; the "brought to the front" row moves
        // it to -1, past the caption, without touching x or y.
        image.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        image.Transform.LocalScale = new Vector3(0.5f, 0.1f, 1f);
        image.Texture = new Texture2D("Button", 2, 2);
        var label = engine.CreateObject("Caption").AddComponent<UiText>();
        label.Transform.Position = new Vector3(0.5f, 0.5f, -0.1f);
        label.Text = "SCORE";
        var look = new CanvasLook();
        Assert.True(look.Changed(engine), "the first look");
        Assert.False(look.Changed(engine), "the same look again");

        change(engine, image, label);

        // Compared with the row's flag instead of asserted true, because the still rows must
        // answer false here.
        Assert.True(changed == look.Changed(engine), what);
        Assert.False(look.Changed(engine), $"{what}, then still");
    }
}
