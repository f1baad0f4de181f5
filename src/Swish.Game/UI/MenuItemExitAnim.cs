namespace Swish.Game.UI;

/// <summary>The exit animation run when a screen's state is set to exiting: only the end position's height is corrected.</summary>
public sealed class MenuItemExitAnim : MenuItemTransition
{
    /// <summary>Kept for the layout; the exit fades to its end colour either way.</summary>
    public bool _FadeOut = true;

    protected override bool CorrectsItemPosition => false;

    protected override bool StartsFromClear => false;
}
