using System.Reflection;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform.Scene;
using Swish.Tests.Menus;

namespace Swish.Tests.Session;

/// <summary>A game keeps none of its components in class-wide references, while it plays or after its engine is disposed.</summary>
/// <remarks>
/// The game's managers and its event hub belong to its engine; one held in a static field would be read, or
/// called, by another game in the same process (as each test's game is).
/// </remarks>
public sealed class EndedGameTests
{
    [Fact]
    public void AGameInPlayAndEndedKeepsNoComponentInAStaticField()
    {
        using (var menu = MenuGame.Start())
        {
            menu.Click("TimeAttackButton");
            menu.WaitFor<SelectionScreenGUIItemsManager>();
            menu.Click("PlayButton");
            Assert.True(menu.Host.StepUntil(() => TimeManaging.instance is not null && menu.Throw(), 10f), "play never started");
            Assert.Empty(Held());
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
