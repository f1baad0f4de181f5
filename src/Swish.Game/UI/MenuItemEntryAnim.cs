using Swish.Platform.Rendering;

namespace Swish.Game.UI;

/// <summary>The entry animation every item of a screen carries: from where the layout put it into its end state.</summary>
/// <remarks>A text item always fades to <see cref="_textColor"/>, whatever <see cref="MenuItemTransition._EndColor"/> says.</remarks>
public sealed class MenuItemEntryAnim : MenuItemTransition
{
    public Color _textColor = Color.White;

    /// <summary>Start from transparent black.</summary>
    public bool _FadeIn = true;

    protected override bool CorrectsItemPosition => true;

    protected override bool StartsFromClear => _FadeIn;

    protected override void OnTextShown() => _EndColor = _textColor;
}
