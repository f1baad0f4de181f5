/*
 * Visits the selection screen for one mode, goes back, chooses another and checks that heading and
 * rule both belong to the second choice. The texts are compared through their translation keys.
 */
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;

namespace Swish.Tests.Menus;

/// <summary>The selection screen names the mode the player just chose, whatever was played before.</summary>
public sealed class SelectionHeadingTests
{
    [Theory]
    [InlineData("TimeAttackButton", "SuddenDeathButton", "SuddenDeath", "SuddenDeathRule")]
    [InlineData("TimeAttackButton", "ChallengeButton", "Challenges", "ChallengesRule")]
    [InlineData("ChallengeButton", "TimeAttackButton", "TimeAttack", "TimeAttackRule")]
    [InlineData("SuddenDeathButton", "ChallengeButton", "Challenges", "ChallengesRule")]
    public void TheHeadingFollowsTheModeChosenNow(string before, string chosen, string heading, string rule)
    {
        using var menu = MenuGame.Start();
        // The first visit matters: it leaves a previously chosen mode behind, which the second
        // visit has to replace.
        menu.Click(before);
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("BackButton");
        menu.WaitFor<MainScreenGUIItemsManager>();

        menu.Click(chosen);
        menu.WaitFor<SelectionScreenGUIItemsManager>();

        Assert.Equal(Localization.Tr(heading), menu.TextOf("HeadingText"));
        Assert.Equal(Localization.Tr(rule), menu.TextOf("ModeHint"));
    }
}
