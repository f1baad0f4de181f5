using System.Globalization;
using Swish.Game.Localisation;
using Swish.Platform.Rendering;

namespace Swish.Game.Online;

/// <summary>A board's row: its rank, "SCORE : " and the score, "DATE : " and the date, and the player's name when the row has one.</summary>
/// <remarks>English keeps those two captions as they are; the other tables translate them, and Persian rows come shaped.</remarks>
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
    }

    protected override void Start()
    {
        SetColor(_Textfield1, _ScoreTextColor);
        SetColor(_Textfield2, _DateTextColor);
        SetColor(_Textfield3, _RankTextColor);
    }
}
