using Swish.Game.Localisation;
using Swish.Game.Screens.Shop;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Shop;

/// <summary>The shop's captions take their language's sizes (smaller tab titles for the long French and Italian words, larger Persian ones), drawn smaller only where the size would run out of the button.</summary>
public sealed class ShopTextSizeTests : IDisposable
{
    private static readonly (string Name, float Room)[] Captions =
    [
        ("ShopBallText", ShopScreenTemplate.TabCaptionRoom),
        ("ShopEnvironmentText", ShopScreenTemplate.TabCaptionRoom),
        ("AddUpsText", ShopScreenTemplate.TabCaptionRoom),
        ("PlayBGText", ShopScreenTemplate.PlayCaptionRoom),
        ("FreeCoinsText", ShopScreenTemplate.FreeCaptionRoom),
        ("UnlockNowText", ShopScreenTemplate.PanelCaptionRoom),
    ];

    public void Dispose() => Localization.ApplySaved(Languages.EnglishName);

    /// <summary>Per language, each caption's size in the order of <see cref="Captions"/>; a negative size is the template's, which the language leaves alone.</summary>
    public static TheoryData<string, float[]> Sizes => new()
    {
        { Languages.EnglishName, [22.5f, 25f, 22.5f, -32f, -21f, -25f] },
        { "German (Germany)", [22.5f, 25f, 22.5f, -32f, -21f, -25f] },
        { "French", [22.5f, 22.5f, 22.5f, -32f, -21f, -25f] },
        { "Italian (Italy)", [22.5f, 22.5f, 22.5f, -32f, -21f, -25f] },
        { "Persian (Iran)", [40f, 40f, 40f, 55f, 42.5f, 30f] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachLanguageSizesTheTabsPlayFreeCoinsAndUnlockCaptionsWithinTheirButtons(string language, float[] sizes)
    {
        using var menu = MenuGame.Start();
        menu.Engine.Store.SetString(Localization.StoreKey, language);
        Localization.ApplySaved(language);
        ShopGame.Open(menu);
        menu.Host.StepSeconds(0.5f);

        for (var i = 0; i < Captions.Length; i++)
        {
            var (name, room) = Captions[i];
            var label = menu.Engine.Find(name)!.GetComponent<UiText>()!;
            if (sizes[i] < 0f)
            {
                Assert.Equal(-sizes[i], label.FontSize);
                continue;
            }

            var width = menu.Engine.Ui.MeasureText(label).Width * 960f / menu.Engine.Screen.Height;
            Assert.True(width <= room + 0.5f, $"{name} is {width} wide in a room of {room}");
            if (label.FontSize < sizes[i] - 0.01f)
            {
                Assert.True(width > room - 1f, $"{name} was drawn at {label.FontSize} instead of {sizes[i]} though it fits");
            }
            else
            {
                Assert.Equal(sizes[i], label.FontSize, 0.01f);
            }
        }
    }
}
