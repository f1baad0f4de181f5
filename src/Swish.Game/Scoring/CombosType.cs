namespace Swish.Game.Scoring;

/// <summary>A combo step: at <see cref="combosindex"/> clean baskets in a row the basket speeds up and bonuses apply.</summary>
public sealed class CombosType
{
    public string TypeofCombo { get; set; } = "";

    public int combosindex { get; set; }

    public float countvalue { get; set; }

    public float basketspeed { get; set; }

    public int bonusmultipier { get; set; }

    public int bonusscore { get; set; }
}
