/*
 * Lets the bot play up to ten seeded time attack games, collecting the kinds of basket seen in the
 * logs. Every game played must end within 65 s with more than 20 throws.
 */
using Swish.Game.Court;

namespace Swish.Tests.Session;

public sealed class AutoPlayTests
{
    [Fact]
    public void TheBotPlaysWholeTimeAttackGamesAndMakesEveryKindOfBasket()
    {
        var kinds = new HashSet<string>();
        foreach (var seed in Enumerable.Range(1, 10))
        {
            using var play = PlayGame.Start("timeattack", seed, autoplay: true);
            Assert.True(play.Host.StepUntil(() => play.LogCount("Session over") == 1, 65f), "the session never ended");
            Assert.True(play.Engine.FindComponent<AutoPlayer>()!.Throws > 20);
            foreach (var kind in (string[])["Direct", "Normal", "WallSide"])
            {
                if (play.LogCount($"Basket {kind}") > 0)
                {
                    kinds.Add(kind);
                }
            }

            // One game need not show all three kinds, so they add up across seeds and the loop
            // stops once complete.
            if (kinds.Count == 3)
            {
                break;
            }
        }

        Assert.Equal(["Direct", "Normal", "WallSide"], kinds.Order());
    }
}
