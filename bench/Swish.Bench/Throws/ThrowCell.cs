using System.Globalization;

namespace Swish.Bench.Throws;

/// <summary>The throws of one cell of the map: how they ended and which speed band the game put them in.</summary>
internal sealed record ThrowCell(int Spot, float Length, float Aim)
{
    public int Clean { get; set; }

    public int Bank { get; set; }

    public int Wall { get; set; }

    public int Miss { get; set; }

    /// <summary>Throws by speed band: short, medium, long.</summary>
    public int[] Bands { get; init; } = new int[3];

    public int Throws => Clean + Bank + Wall + Miss;

    public int Scored => Clean + Bank + Wall;

    public float Share(int count) => Throws == 0 ? 0f : count / (float)Throws;

    /// <summary>The band most of the cell's throws fell in: 0 short, 1 medium, 2 long.</summary>
    public int MainBand => Array.IndexOf(Bands, Bands.Max());

    public void Add(ThrowOutcome outcome, int band)
    {
        switch (outcome)
        {
            case ThrowOutcome.Clean: Clean++; break;
            case ThrowOutcome.Bank: Bank++; break;
            case ThrowOutcome.Wall: Wall++; break;
            default: Miss++; break;
        }

        if (band >= 0)
        {
            Bands[band]++;
        }
    }

    public string ToLine() => string.Join(',', new object[] { Spot, Length, Aim, Clean, Bank, Wall, Miss, Bands[0], Bands[1], Bands[2] }
        .Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    public static ThrowCell Parse(string line)
    {
        var f = line.Split(',');
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new ThrowCell(I(0), float.Parse(f[1], CultureInfo.InvariantCulture), float.Parse(f[2], CultureInfo.InvariantCulture))
        {
            Clean = I(3),
            Bank = I(4),
            Wall = I(5),
            Miss = I(6),
            Bands = [I(7), I(8), I(9)],
        };
    }
}
