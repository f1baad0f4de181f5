using System.Numerics;
using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>One dot of a row of page indicators, standing where a laid-out screen would put it, in any window and after every resize.</summary>
/// <remarks>
/// The row places each dot at fractions of the 9:16 layout; on waking the dot takes that place as its item
/// layout, so it is pulled together with the list's pages on a taller screen and kept round.
/// </remarks>
public sealed class PageDot : Component
{
    protected override void Awake()
    {
        if (GetComponent<ItemLayout>() is not { } layout)
        {
            return;
        }

        var place = Transform.LocalPosition;
        layout.Centre = new Vector2(place.X * ScreenBuilder.ReferenceWidth, (1f - place.Y) * ScreenBuilder.ReferenceHeight);
        layout.Depth = place.Z;
        layout.PlaceNow();
    }
}
