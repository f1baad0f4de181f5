using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Scene;

namespace Swish.Bench;

/// <summary>Watches the bot's game: its best combo and score, its clean baskets, and its throws and baskets while the basket stands and while it slides.</summary>
internal sealed class BotProbe : Component
{
    private int throws;
    private int baskets;
    private int combo;

    public int BestCombo { get; private set; }

    /// <summary>The highest Time Attack score seen: the last baskets' points are added as their pop-ups land.</summary>
    public int Score { get; private set; }

    /// <summary>Baskets that touched nothing but the net: each one moves the combo on.</summary>
    public int Clean { get; private set; }

    /// <summary>Throws and baskets with the basket at rest (index 0) and sliding (index 1).</summary>
    public int[] Throws { get; } = new int[2];

    public int[] Baskets { get; } = new int[2];

    protected internal override void LateUpdate()
    {
        var bot = Engine.FindComponent<AutoPlayer>();
        if (bot is null || MainGameManager.instance is not { } game || ScoreManager.instance is not { } rules)
        {
            return;
        }

        var sliding = BasketHandling.instance is { currentspeed: > 0f } ? 1 : 0;
        BestCombo = Math.Max(BestCombo, rules.Comboscounter);
        Score = Math.Max(Score, game.TimeAttackScore);
        Clean += Math.Max(0, rules.Comboscounter - combo);
        combo = rules.Comboscounter;
        Throws[sliding] += bot.Throws - throws;
        Baskets[sliding] += game.BasketSinked - baskets;
        throws = bot.Throws;
        baskets = game.BasketSinked;
    }
}
