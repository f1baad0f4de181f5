namespace Swish.Game.Scoring;

/// <summary>What one pop-up carries to the score or the clock, paid at most once: when it fades, or earlier when play ends.</summary>
public sealed class PopupCredit(ParticleTypes kind, int amount)
{
    public bool Paid { get; private set; }

    /// <summary>Pays the pop-up's own points or seconds, unless they were paid already.</summary>
    public void Pay()
    {
        if (Paid)
        {
            return;
        }

        Paid = true;
        PopupFlight.Credit(kind, amount);
    }
}
