using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Tests.Progress;
using Swish.Platform.UI;

namespace Swish.Tests.Menus;

/// <summary>Every button of every screen, and of the dialogs those buttons open, asks only for screens that exist.</summary>
public sealed class EveryButtonTests
{
    // Screens that buttons ask for before they are made; the list only ever shrinks.
    private static readonly string[] ExpectedMissing =
    [
    ];

    // A click path is a screen of the main manager and the buttons clicked on it one after the other.
    private const int Depth = 2;

    private static readonly string UnknownLine = ScreenManager.UnknownScreenLine("");

    [Fact]
    public void EveryButtonAsksOnlyForScreensThatExist()
    {
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A data folder of its own: the walk buys, switches and chooses a language, which later games must not inherit.
        using var folder = new DataFolder();
        using var menu = MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 1 });
        menu.Engine.Services.Videos = new NoVideos();
        var screens = menu.Screens._GUIItmManagerArr!.Select(t => t.Name).ToList();
        try
        {
            foreach (var screen in screens)
            {
                var paths = new Queue<string[]>();
                paths.Enqueue([]);
                while (paths.TryDequeue(out var path))
                {
                    foreach (var button in Walk(menu, screen, path, missing))
                    {
                        if (path.Length < Depth)
                        {
                            paths.Enqueue([.. path, button]);
                        }
                    }
                }
            }
        }
        finally
        {
            // The walk presses every language button; the language is the process's, so the next test gets English back.
            Localization.Choose(Languages.EnglishName);

            // Screens keep class-wide references to themselves until they are destroyed; none may outlive this game.
            CloseLayers(menu);
            menu.Screens.LoadScreen("MainMenu_1");
            menu.Host.Step(2);
        }

        Assert.True(
            ExpectedMissing.SequenceEqual(missing.Keys),
            "Screens asked for but not made: " + string.Join("; ", missing.Select(m => $"{m.Key} by {m.Value}")));
    }

    /// <summary>Opens <paramref name="screen"/> afresh, clicks <paramref name="path"/> and returns the buttons that the last click brought over it.</summary>
    private static List<string> Walk(MenuGame menu, string screen, string[] path, SortedDictionary<string, string> missing)
    {
        CloseLayers(menu);
        menu.Screens.LoadScreen(screen);
        var before = new HashSet<string>(StringComparer.Ordinal);
        if (!menu.Host.StepUntil(() => menu.Shown is { State: eGUI_ITEMS_MANAGER_STATE.Settled } shown && shown.Name == screen + "(Clone)", 3f))
        {
            // A screen that moves on by itself (a count-down, a notice) offers nothing to click.
            return [];
        }

        foreach (var button in path)
        {
            before = Buttons(menu);
            if (!menu.Host.StepUntil(() => Clickable(menu, button), 2f) || !menu.Host.Click(button))
            {
                return [];
            }

            menu.Host.StepSeconds(0.6f);
            foreach (var line in menu.Engine.Log.Lines.Where(l => l.StartsWith(UnknownLine, StringComparison.Ordinal)))
            {
                missing.TryAdd(line[UnknownLine.Length..], string.Join(" > ", [screen, .. path]));
            }
        }

        // A click that moved to another screen of the main manager leads to a screen walked on its own.
        return menu.Shown?.Name != screen + "(Clone)" ? [] : Buttons(menu).Where(b => !before.Contains(b)).Order(StringComparer.Ordinal).ToList();
    }

    private static bool Clickable(MenuGame menu, string name) =>
        menu.Engine.Find(name) is { } item
        && item.GetComponent<UiButton>() is { CanClick: true }
        && item.GetComponent<GUIItem>()?._guiItemsManager is { State: eGUI_ITEMS_MANAGER_STATE.Settled };

    private static HashSet<string> Buttons(MenuGame menu) =>
        menu.Engine.Objects
            .Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Button>() is not null && o.GetComponent<UiButton>() is not null)
            .Select(o => o.Name)
            .ToHashSet(StringComparer.Ordinal);

    // Pop-up layers left by the last walk would cover the next one.
    private static void CloseLayers(MenuGame menu)
    {
        foreach (var layer in menu.Engine.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<ScreenManager>()).OfType<ScreenManager>().ToList())
        {
            if (layer != menu.Screens)
            {
                layer.closeScreenManager();
            }
        }

        menu.Host.Step();
    }
}
