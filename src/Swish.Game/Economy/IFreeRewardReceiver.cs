namespace Swish.Game.Economy;

/// <summary>A screen that offered a free reward and is told once the reward has been confirmed.</summary>
/// <remarks>The free-coins screen pays its coins, the continue offer resumes and grants its time or lives, and the
/// free-ball offer switches its buttons from "free" to "select".</remarks>
public interface IFreeRewardReceiver
{
    /// <summary>The reward is confirmed: the screen carries out its part.</summary>
    void RewardSettled();
}
