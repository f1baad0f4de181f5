/*
 * Runs screen managers in a headless engine against small made-up screens instead of the game's
 * own. The constructor makes the host first, because the canvas and later each manager are created
 * through its engine. A test asks for a manager, steps the host and reads the RecordingScreen on
 * show, which also receives the taps on its items. Disposing the rig disposes the host.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

/// <summary>A canvas, a main screen manager and small screens whose items enter after the delays given.</summary>
internal sealed class ScreenRig : IDisposable
{
    public ScreenRig(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 }, width, height);
        Engine.CreateObject("Canvas");
        Templates =
        [
            Screen("A", 0f, 0.2f, 0.5f),
            Screen("B", 0f, 0.1f),
            Screen("Dialog", 0f),
            Screen("Tips", 0f),
        ];
    }

    public HeadlessHost Host { get; }

    public Swish.Platform.Engine Engine => Host.Engine;

    public Template[] Templates { get; }

    /// <summary>
    /// With no names given the manager gets the Templates array itself, otherwise a new array in
    /// the order of Templates, not of the arguments. A name that matches no template is dropped
    /// silently, and defaultScreen is not checked against the chosen ones.
    /// </summary>
    public ScreenManager Manager(string name, bool first = false, string defaultScreen = "A", params string[] screens)
    {
        var obj = Engine.CreateObject(name);
        var manager = obj.AddComponent<ScreenManager>();
        manager._GUIItmManagerArr = screens.Length == 0 ? Templates : Templates.Where(t => screens.Contains(t.Name)).ToArray();
        manager.defaultScreen = defaultScreen;
        manager.first = first;
        return manager;
    }

    /// <summary>
    /// Null both when no screen is shown and when the current one is not a RecordingScreen.
    /// </summary>
    public RecordingScreen? Shown(ScreenManager manager) => manager.mcurGUIItemsManager as RecordingScreen;

    public void Dispose() => Host.Dispose();

    /// <summary>A screen whose items are buttons named "Item0", "Item1"... entering after the given delays over 0.1 s.</summary>
    private static Template Screen(string name, params float[] delays) => new(name, root =>
    {
        var controller = root.AddComponent<RecordingScreen>();
        for (var i = 0; i < delays.Length; i++)
        {
            var item = root.Engine.CreateObject($"Item{i}", root.Transform);
            // Three items get y 0.2, 0.45 and 0.7; the step of 0.25 exceeds their height of 0.1,
            // so they do not overlap.
            item.Transform.LocalPosition = new Vector3(0.5f, 0.2f + (0.25f * i), 1f);
            item.Transform.LocalScale = new Vector3(0.4f, 0.1f, 1f);
            item.AddComponent<UiImage>();
            var gui = item.AddComponent<Button>();
            item.AddComponent<UiButton>().Clicked += () => controller.Tapped(gui);
            var entry = item.AddComponent<MenuItemEntryAnim>();
            entry._InitialStartDelay = delays[i];
            entry._duration = 0.1f;
            // Read after LocalPosition is set, so that the entry ends where the item was placed.
            entry._EndPos = item.Transform.LocalPosition;
            entry._StartScale = entry._EndScale = new Vector2(0.4f, 0.1f);
            entry._adjustSizeAccordingToScreen = false;
            var exit = item.AddComponent<MenuItemExitAnim>();
            exit._InitialStartDelay = delays[i];
            exit._duration = 0.1f;
            exit._actionType = EaseActionType.EaseNone;
            exit._EndPos = item.Transform.LocalPosition;
            exit._StartScale = exit._EndScale = new Vector2(0.4f, 0.1f);
        }
    });
}
