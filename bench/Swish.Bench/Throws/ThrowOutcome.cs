namespace Swish.Bench.Throws;

/// <summary>How one throw ended.</summary>
internal enum ThrowOutcome
{
    Miss,
    Clean,
    Bank,
    Wall,
}
