/*
 * Walks from the main menu into a challenge in each listed language and reads the caption on the
 * court board, which must be the word for target and not the multiplier caption used elsewhere.
 */
using Swish.Game.Localisation;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;

namespace Swish.Tests.Menus;

/// <summary>The court board of Challenges names the stage's target for what it is, in every language.</summary>
public sealed class ChallengeBoardTests : IDisposable
{
    /// <summary>
    /// The language is static state that outlives the menu. xUnit disposes the class after each
    /// case, so later tests find English again.
    /// </summary>
    public void Dispose() => Localization.Choose(Languages.EnglishName);

    [Theory]
    [InlineData("English (United States)", "TARGET")]
    [InlineData("German (Germany)", "ZIEL")]
    [InlineData("Spanish", "META")]
    [InlineData("French", "OBJECTIF")]
    [InlineData("Italian (Italy)", "OBIETTIVO")]
    [InlineData("Persian (Iran)", "هدف")]
    public void TheStageTargetIsCaptionedAsATargetNotAMultiplier(string language, string target)
    {
        using var menu = MenuGame.Start();
        Localization.Choose(language);
        menu.Click("ChallengeButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        menu.WaitFor<ChallengeDetailsGUIItemsManager>();
        menu.Click("PlayButton");
        menu.WaitFor<GameplayScreenGUIItemsManager>(6f);

        var caption = menu.Game.Multiplier!.Text;
        // The expected word goes through Drawn as well, because the caption is held in the form
        // prepared for drawing, which need not equal the plain word.
        Assert.Equal(Localization.Drawn(target), caption);
        Assert.NotEqual(Localization.TrDrawn("MultiPlayerText_GamePlay"), caption);
    }
}
