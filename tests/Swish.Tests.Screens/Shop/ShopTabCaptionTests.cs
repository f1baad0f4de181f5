using Swish.Game.Economy;
using Swish.Platform.Rendering;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Shop;

/// <summary>The tab row tells the player which tab is open: its caption alone is in the selected colour, from the first look on.</summary>
public sealed class ShopTabCaptionTests
{
    private static readonly string[] Captions = ["ShopBallText", "ShopEnvironmentText", "AddUpsText"];

    [Theory]
    [InlineData(null, "ShopEnvironmentText")]
    [InlineData("SelectBall", "ShopBallText")]
    [InlineData("SelectAddups", "AddUpsText")]
    public void OnlyTheOpenTabsCaptionIsHighlighted(string? button, string open)
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        if (button is not null)
        {
            menu.Click(button);
            ShopGame.Tab(menu);
        }

        // Long enough for every entry animation of the shop and its tab to have ended.
        menu.Host.StepSeconds(1.5f);

        var selected = BallandEnvironmentManager.instance!.selectedStateColor;
        foreach (var caption in Captions)
        {
            var color = menu.Engine.Find(caption)!.GetComponent<UiText>()!.Color;
            Assert.True(Near(color, selected) == (caption == open), $"{caption} is {color} with {open} open");
        }
    }

    // The fade ends a rounding step short of its colour.
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;
}
