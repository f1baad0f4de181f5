/*
 * Shows the sponsor card in a headless engine and compares its heading, close button and countdown
 * with the words of the language saved in the store.
 */
using Swish.Game.Localisation;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Platform.UI;

namespace Swish.Tests.Localisation;

public sealed class SponsorCardWordsTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("German (Germany)", "GESPONSERT", "Schließen", "Belohnung in 5")]
    [InlineData("English (United States)", "SPONSORED", "Close", "Reward in 5")]
    // Persian comes joined and right to left, since nothing shapes the card's labels on the way.
    [InlineData("Persian (Iran)", "آگهی حامی", "بستن", "جایزه تا 5 ثانیه‌ی دیگر")]
    public void TheCardSpeaksTheStoredLanguage(string language, string heading, string close, string countdown)
    {
        // The order matters: the language is saved before Load, which takes it from the store, and
        // the card is shown only after that.
        host.Engine.Store.SetString(Localization.StoreKey, language);
        Localization.Load(host.Engine);

        host.Engine.Services.Videos.Show(_ => { });
        // A single frame brings the card up while its countdown still reads the full 5 seconds.
        host.Step();

        // Persian expectations go through the shaper, as the card's labels hold joined text in
        // drawing order; the other languages are compared as written.
        Func<string, string> drawn = language.StartsWith("Persian", StringComparison.Ordinal) ? text => PersianShaper.Shape(text) : text => text;
        Assert.Equal(drawn(heading), TextOf("SponsorCardHeading"));
        Assert.Equal(drawn(close), TextOf("SponsorCardCloseText"));
        Assert.Equal(drawn(countdown), TextOf(SponsorCard.CountdownName));
    }

    private string TextOf(string name) => host.Engine.Find(name)!.GetComponent<UiText>()!.Text;
}
