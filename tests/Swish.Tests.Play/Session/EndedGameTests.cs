using System.Reflection;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform.Scene;
using Swish.Tests.Menus;

namespace Swish.Tests.Session;

/// <summary>A game whose engine is disposed leaves none of its components behind in class-wide references.</summary>
/// <remarks>
/// The game's managers reach each other through static fields; one left over from an ended game would be
/// read, or called, by the next game in the same process (as each test's game is).
/// </remarks>
public sealed class EndedGameTests
{
    [Fact]
    public void AGameEndedInPlayLeavesNoComponentInAStaticField()
    {
        using (var menu = MenuGame.Start())
        {
            menu.Click("TimeAttackButton");
            menu.WaitFor<SelectionScreenGUIItemsManager>();
            menu.Click("PlayButton");
            Assert.True(menu.Host.StepUntil(() => TimeManaging.instance is not null && menu.Throw(), 10f), "play never started");
            Assert.Contains(Held(), h => h.EndsWith(": TimeManaging", StringComparison.Ordinal));
        }

        Assert.Empty(Held());
    }

    // Each game component a static field of the game holds: a manager's own reference, an event's subscriber, a listed object's.
    private static List<string> Held() =>
        [.. typeof(MainGameManager).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral)
            .SelectMany(f => ComponentsIn(f.GetValue(null)).Select(c => $"{f.DeclaringType!.Name}.{f.Name}: {c.GetType().Name}"))];

    private static IEnumerable<Component> ComponentsIn(object? value) => value switch
    {
        Component component => [component],
        Delegate subscribers => subscribers.GetInvocationList().Select(d => d.Target).OfType<Component>(),
        IEnumerable<GameObject> objects => objects.SelectMany(o => o.Components),
        _ => [],
    };
}
