using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Scroll;

/// <summary>The row of dots under a paging list: one per page, the page shown lit, the others dim.</summary>
public static class PageDots
{
    /// <summary>The tint of the dots of the pages not shown.</summary>
    public static readonly Color DimDot = new(0.5f, 0.5f, 0.5f, 0.18f);

    /// <summary>Gives <paramref name="list"/> a row of dots centred at <paramref name="centre"/> (reference pixels, y down), <paramref name="step"/> pixels apart.</summary>
    /// <remarks>Each dot is placed like an item of a laid-out screen (<see cref="PageDot"/>), drawn at <paramref name="depth"/>.</remarks>
    public static void Give(ScrollAndPaging list, Vector2 centre, float diameter = 12f, float step = 26f, Color? colour = null, float depth = 5f)
    {
        ArgumentNullException.ThrowIfNull(list);
        var face = UiArt.Dot(diameter, colour ?? UiPalette.Ink);
        list._PagingData._IndicatorTemplate = new Template("PageDot", dot =>
        {
            dot.AddComponent<UiImage>().Texture = face;
            var layout = dot.AddComponent<ItemLayout>();
            layout.Size = new Vector2(diameter);
            layout.Alignment = eGUIAlignment.Align_Center;
            dot.AddComponent<PageDot>();
        });
        list._PagingData._BasePosition = new Vector3(centre.X / ScreenBuilder.ReferenceWidth, 1f - (centre.Y / ScreenBuilder.ReferenceHeight), depth);
        list._PagingData._PositionDiff = new Vector3(step / ScreenBuilder.ReferenceWidth, 0f, 0f);
    }

    /// <summary>Lights the dot of <paramref name="page"/> (1-based) and dims the others.</summary>
    public static void Light(PagingDelegate? dots, int page)
    {
        if (dots is null)
        {
            return;
        }

        var row = dots._IndicatorArray;
        for (var i = 0; i < row.Count; i++)
        {
            if (row[i].GetComponent<UiImage>() is { } dot)
            {
                dot.Color = i == page - 1 ? Color.NeutralTint : DimDot;
            }
        }
    }
}
