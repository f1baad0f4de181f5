using Swish.Game.Localisation;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Shop;

/// <summary>The shop's captions take their language's sizes: smaller tab titles for the long French and Italian words, larger Persian ones.</summary>
public sealed class ShopTextSizeTests : IDisposable
{
    public void Dispose() => Localization.ApplySaved(Languages.EnglishName);

    [Theory]
    [InlineData(Languages.EnglishName, 22.5f, 25f, 22.5f, 32f, 21f, 25f)]
    [InlineData("German (Germany)", 22.5f, 25f, 22.5f, 32f, 21f, 25f)]
    [InlineData("French", 22.5f, 22.5f, 22.5f, 32f, 21f, 25f)]
    [InlineData("Italian (Italy)", 22.5f, 22.5f, 22.5f, 32f, 21f, 25f)]
    [InlineData("Persian (Iran)", 40f, 40f, 40f, 55f, 21f, 30f)]
    public void EachLanguageSizesTheTabsPlayFreeCoinsAndUnlockCaptions(string language, float balls, float courts, float upgrades, float play, float free, float unlock)
    {
        using var menu = MenuGame.Start();
        menu.Engine.Store.SetString(Localization.StoreKey, language);
        Localization.ApplySaved(language);
        ShopGame.Open(menu);
        menu.Host.StepSeconds(0.5f);

        float[] sizes = [.. new[] { "ShopBallText", "ShopEnvironmentText", "AddUpsText", "PlayBGText", "FreeCoinsText", "UnlockNowText" }
            .Select(name => menu.Engine.Find(name)!.GetComponent<UiText>()!.FontSize)];
        Assert.Equal([balls, courts, upgrades, play, free, unlock], sizes);
    }
}
