using Swish.Platform;

namespace Swish.Game.Online;

/// <summary>The rows of the local boards kept on this machine, read through their store handler; they answer at once.</summary>
public sealed class LocalBoardRows(Engine engine) : IBoardRows
{
    public void Load(string boardName, Action<string> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        rows(ScoreHandler.Instance(engine).GetScoreDataFor(boardName));
    }
}
