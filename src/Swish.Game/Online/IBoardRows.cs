namespace Swish.Game.Online;

/// <summary>Where a board screen's rows come from: a board's document with its "Data" entries, best first.</summary>
/// <remarks>
/// The scene's component of this kind is used when there is one; without one the rows are the local boards.
/// Entries carry "Score", "Rank" and "Date", and may carry "Name".
/// </remarks>
public interface IBoardRows
{
    /// <summary>Asks for board <paramref name="boardName"/>; <paramref name="rows"/> gets its document as JSON text, empty when there is no such board.</summary>
    void Load(string boardName, Action<string> rows);
}
