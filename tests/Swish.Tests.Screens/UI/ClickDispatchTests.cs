/*
 * Checks which button a tap reaches when two overlap, using a bare headless engine and no game
 * screens. Fixture builds a wide "Back" button with a small "Front" one over its upper middle, and
 * both add their name to one shared list when clicked, so the list gives the order of clicks.
 */
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class ClickDispatchTests
{
    private static (HeadlessHost Host, UiButton Button, List<string> Clicks) Fixture()
    {
        var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var clicks = new List<string>();
        // Back spans 0.2 to 0.8 across and 0.4 to 0.6 up; Front spans only 0.4 to 0.6 across. A
        // tap at (0.3, 0.45) therefore lands on Back alone.
        var back = MakeButton(host.Engine, "Back", new Vector3(0.5f, 0.5f, 0f), new Vector3(0.6f, 0.2f, 1f), clicks);
        MakeButton(host.Engine, "Front", new Vector3(0.5f, 0.55f, 1f), new Vector3(0.2f, 0.1f, 1f), clicks);
        host.Step();
        return (host, back, clicks);
    }

    private static UiButton MakeButton(Swish.Platform.Engine engine, string name, Vector3 position, Vector3 scale, List<string> clicks)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<UiImage>();
        var button = obj.AddComponent<UiButton>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    [Fact]
    public void TheTopmostButtonUnderThePointerTakesTheClick()
    {
        var (host, _, clicks) = Fixture();
        using var _ = host;

        Assert.True(host.Click("Front"));
        host.Tap(new Vector2(0.3f * 540, 0.45f * 960));

        Assert.Equal(["Front", "Back"], clicks);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseElsewhereIsNoClick()
    {
        var (host, _, clicks) = Fixture();
        using var _ = host;

        host.PointerDown(new Vector2(0.3f * 540, 0.45f * 960));
        host.MovePointer(new Vector2(10, 10));
        host.PointerUp();

        Assert.Empty(clicks);
    }

    [Fact]
    public void ButtonsThatAreNotInteractableOrHiddenAreSkipped()
    {
        var (host, back, clicks) = Fixture();
        using var _ = host;
        // The same spot is tapped twice, first with Back switched off and then with it enabled
        // again but inactive, so each condition is tested by itself.
        back.Interactable = false;
        host.Tap(new Vector2(0.3f * 540, 0.45f * 960));
        back.Interactable = true;
        back.GameObject.SetActive(false);
        host.Tap(new Vector2(0.3f * 540, 0.45f * 960));

        Assert.Empty(clicks);
        Assert.False(host.Click("Back"));
    }
}
