using Swish.Platform.Scene;

namespace Swish.Game.Screens;

/// <summary>A pop-up's hold on the screen below it: taken as the pop-up shows, given back when the pop-up goes, whichever way it ends.</summary>
/// <remarks>
/// It lives on the pop-up's own object, so a pop-up closed by its button, by the back key, by settling a reward or
/// by anything that removes it gives the screen back. The screen responds again only once no other pop-up holds
/// it, so a pop-up that opens the next one as it closes hands the screen over still locked.
/// </remarks>
public sealed class ScreenLock : Component
{
    private ILockableScreen? screen;

    /// <summary>Locks <paramref name="below"/> for as long as <paramref name="popup"/> lives; nothing when there is no screen below.</summary>
    public static void Take(Component popup, ILockableScreen? below)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (below is null)
        {
            return;
        }

        popup.GameObject.AddComponent<ScreenLock>().screen = below;
        below.CheckButton(false);
    }

    protected override void OnDestroy()
    {
        var held = screen;
        screen = null;
        if (held is Component { GameObject.IsDestroyed: false } && !HeldElsewhere(held))
        {
            held.CheckButton(true);
        }
    }

    private bool HeldElsewhere(ILockableScreen held) =>
        Engine.Objects.Any(o => !o.IsDestroyed && o.GetComponents<ScreenLock>().Any(l => ReferenceEquals(l.screen, held)));
}
