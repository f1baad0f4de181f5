using Swish.Game.Localisation;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>Keeps the in-court board's columns in reading order: the score first, on the left, or on the right when the texts read right to left.</summary>
/// <remarks>
/// The board's labels are laid out for a left-to-right language about the lane's middle (x 0); in a right-to-left
/// one each stands at its mirrored place. Only the places change: the digits and the court stay as they are. The
/// language can change between games, so the board follows it whenever it does.
/// </remarks>
public sealed class BoardColumns : Component
{
    private bool mirrored;

    protected override void Update()
    {
        if (Localization.RightToLeft == mirrored)
        {
            return;
        }

        mirrored = !mirrored;
        foreach (var column in Transform.Children)
        {
            var at = column.LocalPosition;
            column.LocalPosition = at with { X = -at.X };
        }
    }
}
