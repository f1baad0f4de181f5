/*
 * Plays a time attack game, a sudden death game and the menu in turn for each language, and
 * compares the text on screen with the expected wording passed through Localization.Drawn. The
 * chosen language is static state, so it is set again after each start and put back to English in
 * Dispose.
 */
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Platform.Rendering;
using Swish.Tests.Menus;

namespace Swish.Tests.Session;

/// <summary>The court's "10 Sec Left" and "1 Life Left" warnings and the statistics' seconds read in the player's language; English keeps its own wording.</summary>
public sealed class WarningLanguageTests : IDisposable
{
    public void Dispose() => Localization.Choose(Languages.EnglishName);

    /// <summary>
    /// In Persian the warnings use Persian digits, while the statistic keeps 59 in Western ones.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "English (United States)", "10 Sec Left", "1 Life Left", "59 Sec" },
        { "German (Germany)", "Noch 10 Sek", "Noch 1 Leben", "59 Sek" },
        { "Persian (Iran)", "۱۰ ثانیه مانده", "۱ جان مانده", "59 ثانیه" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWarningsAndTheStatisticsSecondsAreInTheLanguageOfTheTable(string language, string tenSeconds, string oneLife, string longestGame)
    {
        using (var play = PlayGame.Start("timeattack"))
        {
            Localization.Choose(language);
            Assert.True(play.Host.StepUntil(() => WarningText(play) is not null, 70f), "no warning before the time ran out");
            Assert.Equal(Localization.Drawn(tenSeconds), WarningText(play));
        }

        using (var play = PlayGame.Start("suddendeath"))
        {
            Localization.Choose(language);
            // One miss per life until two are left, then one more below: from 5 lives, three
            // misses here and a fourth leave the last life.
            for (var lives = play.Game.Life; lives > 2; lives--)
            {
                SuddenDeathLivesTests.Miss(play);
                play.Host.StepUntil(() => play.RestingBalls().Count > 0, 5f);
            }

            SuddenDeathLivesTests.Miss(play);
            Assert.Equal(Localization.Drawn(oneLife), WarningText(play));
        }

        using var menu = MenuGame.Start();
        Localization.Choose(language);
        // 59.9 must read 59, so seconds are cut and not rounded. The value is stored before Load,
        // which reads it.
        menu.Engine.Store.SetFloat("TimeAttackLongestSession", 59.9f);
        SessionRewards.instance!.Statistics.Load(menu.Engine.Store);
        menu.OpenStats();
        Assert.Equal(Localization.Drawn(longestGame), menu.TextOf("TimeAttackLongestSessionValue"));
    }

    /// <summary>
    /// Null while no warning exists, which is what the wait above tests for.
    /// </summary>
    private static string? WarningText(PlayGame play) => play.Engine.Find("TimeOrLifeLeft(Clone)")?.GetComponent<TextMesh>()?.Text;
}
