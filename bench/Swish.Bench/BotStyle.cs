using Swish.Game.Court;

namespace Swish.Bench;

/// <summary>A way for the bot to play: its name in the table, and what it changes on the bot of a game with a given seed.</summary>
internal sealed record BotStyle(string Name, Action<AutoPlayer, int> Apply)
{
    /// <summary>The bot as it ships: swipes anywhere in the short band, 3 degrees off at most, one swipe in five careless.</summary>
    public static readonly BotStyle Default = new("default", (_, _) => { });

    public static readonly BotStyle Leading = new("default, leads the basket", (bot, _) => bot.LeadMovingBasket = true);

    public static readonly BotStyle HumanLike = new("human-like", HumanSpread.Apply);
}
