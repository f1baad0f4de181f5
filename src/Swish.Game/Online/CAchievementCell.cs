using System.Globalization;
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>An achievement's row: its name, its description, the progress in per cent while under way, and the trophy once earned.</summary>
/// <remarks>The second picture, when there is one, is a bar whose width follows the progress.</remarks>
public sealed class CAchievementCell : CCell
{
    public Texture2D? _TrophyTexture;
    public Color _AchievementTextColor = Color.White;
    public Color _DescriptionTextColor = Color.White;
    public float mfPercentageCompletion;

    private float barWidth = -1f;
    private float barStart;

    public override void refreshData()
    {
        if (CellRecord.Parse(_UserData) is not { } achievement)
        {
            return;
        }

        SetText(_Textfield1, Localization.Drawn(CellRecord.Text(achievement, "AchievementName")));
        SetText(_Textfield2, Localization.Drawn(CellRecord.Text(achievement, "AchievementDescription")));
        mfPercentageCompletion = (float)JsonNumbers.Read(achievement["Percentage"]);
        if (_Textfield3 is not null)
        {
            _Textfield3.Text = mfPercentageCompletion is > 0f and < 100f
                ? ((int)mfPercentageCompletion).ToString(CultureInfo.InvariantCulture) + "%"
                : "";
        }

        if (mfPercentageCompletion >= 100f && _ImageField1?.GetComponent<UiImage>() is { } picture)
        {
            picture.Texture = _TrophyTexture;
        }

        if (_ImageField2 is { } bar)
        {
            // The bar keeps its starting end where the template put it (the left, or the right when the texts read
            // right to left) and grows towards the other.
            var toward = ScreenBuilder.RightToLeft ? -1f : 1f;
            if (barWidth < 0f)
            {
                barWidth = bar.Transform.LocalScale.X;
                barStart = bar.Transform.LocalPosition.X - (toward * barWidth / 2f);
            }

            var width = barWidth * Math.Clamp(mfPercentageCompletion, 0f, 100f) / 100f;
            var scale = bar.Transform.LocalScale;
            bar.Transform.LocalScale = new Vector3(width, scale.Y, scale.Z);
            var at = bar.Transform.LocalPosition;
            bar.Transform.LocalPosition = new Vector3(barStart + (toward * width / 2f), at.Y, at.Z);
        }
    }

    protected override void Start()
    {
        SetColor(_Textfield1, _AchievementTextColor);
        SetColor(_Textfield2, _DescriptionTextColor);
    }
}
