namespace Swish.Server.Storage;

/// <summary>How many rows the store holds: what a load test checks nothing was lost or doubled by.</summary>
internal sealed record StoreCounts(long Players, long Scores, long Events);
