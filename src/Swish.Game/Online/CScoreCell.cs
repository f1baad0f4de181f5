using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>A board's row: its rank, "SCORE : " and the score, "DATE : " and the date, and the player's name when the row has one.</summary>
/// <remarks>
/// English keeps those two captions as they are; the other tables translate them, and Persian rows come shaped. A row
/// whose game's replay is still kept in the replays library opens it when tapped; any other row does nothing.
/// </remarks>
public sealed class CScoreCell : CCell
{
    public Texture2D? _TrophyTexture;
    public Color _ScoreTextColor = Color.White;
    public Color _DateTextColor = Color.White;
    public Color _RankTextColor = Color.White;

    public override void refreshData()
    {
        if (CellRecord.Parse(_UserData) is not { } entry)
        {
            return;
        }

        SetText(_Textfield1, JsonNumbers.Truncated(entry["Rank"]).ToString(CultureInfo.InvariantCulture));
        SetText(_Textfield2, Localization.Drawn(Localization.Tr("ScoreCell_Score") + JsonNumbers.Truncated(entry["Score"]).ToString(CultureInfo.InvariantCulture)));
        SetText(_Textfield3, Localization.Drawn(Localization.Tr("ScoreCell_Date") + CellRecord.Text(entry, "Date")));
        SetText(_Textfield4, CellRecord.Text(entry, "Name"));
        if (CellRecord.Text(entry, "Replay") is { Length: > 0 } replay && Transform.Find("Band")?.GameObject is { } band && band.GetComponent<UiButton>() is null)
        {
            band.AddComponent<UiButton>().Clicked += () => WatchIfKept(replay);
        }
    }

    // Only a plain file name of the library is opened: the row comes from the store, which a hand may have edited.
    private void WatchIfKept(string replay)
    {
        var library = ReplayLibrary.In(Engine.Options.ResolvedDataDirectory, Engine.Log);
        if (Path.GetFileName(replay) == replay && replay.EndsWith(ReplayFormat.Extension, StringComparison.Ordinal)
            && Path.Combine(library.Folder, replay) is var path && File.Exists(path))
        {
            ReplayActions.Watch(Engine, path);
        }
    }

    protected override void Start()
    {
        SetColor(_Textfield1, _ScoreTextColor);
        SetColor(_Textfield2, _DateTextColor);
        SetColor(_Textfield3, _RankTextColor);
    }
}
