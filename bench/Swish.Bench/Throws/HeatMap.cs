/*
 * Turns the measured cells into a picture and saves it as a PNG. Write sizes the canvas from the
 * ThrowGrid arrays, then walks spots, aims and lengths, fetching each cell through ThrowMap.Find,
 * so the list may come in any order but must hold every combination. Bar paints one cell, and a
 * thin strip beside each row shows the speed band of its straight throws. Legend explains the
 * colours last, and PngFile.Write encodes the finished pixels.
 */
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Bench.Throws;

/// <summary>Draws the throw map: a panel per spawn spot, a row per swipe length, a column per aim error; each cell a bar of clean, bank, wall and missed shares.</summary>
internal static class HeatMap
{
    private const int CellWidth = 22;
    private const int CellHeight = 13;
    private const int Gap = 14;
    private const int Left = 40;
    private const int Top = 34;

    private static readonly Color Background = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Ink = new(0.85f, 0.85f, 0.9f);
    private static readonly Color CleanColour = new(0.2f, 0.8f, 0.3f);
    private static readonly Color BankColour = new(0.25f, 0.5f, 0.95f);
    private static readonly Color WallColour = new(0.95f, 0.6f, 0.15f);
    private static readonly Color MissColour = new(0.22f, 0.22f, 0.26f);
    /// <summary>
    /// Indexed by ThrowCell.MainBand, so the order must stay short, medium, long; Legend reads the
    /// same positions.
    /// </summary>
    private static readonly Color[] BandColours = [new(0.6f, 0.9f, 0.6f), new(0.6f, 0.75f, 1f), new(1f, 0.6f, 0.6f)];

    public static void Write(string path, IReadOnlyList<ThrowCell> cells)
    {
        // The extra 6 pixels hold the band strip: a 2 pixel space and 4 pixels of colour. Seven
        // aims give 7 * 22 + 6 = 160.
        var panelWidth = (ThrowGrid.Aims.Length * CellWidth) + 6;
        var width = Left + (ThrowGrid.Spots * (panelWidth + Gap));
        // The 40 pixels below the grid hold the two legend lines, the first starting 26 above the
        // bottom edge.
        var height = Top + (ThrowGrid.Lengths.Length * CellHeight) + 40;
        var image = new ImageBuilder(width, height, Background);
        image.Text("SWIPE", 2, Top - 20, 1, Ink).Text("LENGTH", 2, Top - 11, 1, Ink);
        for (var row = 0; row < ThrowGrid.Lengths.Length; row++)
        {
            image.Text($"{ThrowGrid.Lengths[row] * 100f:0.#}", 4, Top + (row * CellHeight) + 3, 1, Ink);
        }

        for (var spot = 0; spot < ThrowGrid.Spots; spot++)
        {
            var x0 = Left + (spot * (panelWidth + Gap));
            image.TextCentered($"SPOT {spot + 1}", x0 + (panelWidth / 2), 8, 1, Ink);
            for (var column = 0; column < ThrowGrid.Aims.Length; column++)
            {
                var aim = ThrowGrid.Aims[column];
                image.TextCentered($"{aim:+0;-0;0}", x0 + (column * CellWidth) + (CellWidth / 2), Top - 8, 1, Ink);
                for (var row = 0; row < ThrowGrid.Lengths.Length; row++)
                {
                    var cell = ThrowMap.Find(cells, spot, ThrowGrid.Lengths[row], aim);
                    Bar(image, x0 + (column * CellWidth), Top + (row * CellHeight), cell);
                    // The strip belongs to the row, not the column, so it is drawn once, from the
                    // cell with no aim error.
                    if (aim == 0f)
                    {
                        image.FillRect(x0 + (ThrowGrid.Aims.Length * CellWidth) + 2, Top + (row * CellHeight) + 1, 4, CellHeight - 2, BandColours[cell.MainBand]);
                    }
                }
            }
        }

        Legend(image, height - 26);
        var texture = image.ToTexture("throw map");
        PngFile.Write(path, texture.Width, texture.Height, texture.Pixels);
    }

    // One cell: clean, bank and wall from the left, the missed rest dark.
    private static void Bar(ImageBuilder image, int x, int y, ThrowCell cell)
    {
        var inner = CellWidth - 2;
        // The whole bar starts as missed and the scored shares are painted over it, so misses need
        // no width of their own. With 40 throws, 10 clean and 5 bank, the 20 pixel bar gets 5
        // green, then 2 blue, since 2.5 rounds to the even 2.
        image.FillRect(x + 1, y + 1, inner, CellHeight - 2, MissColour);
        var at = x + 1;
        foreach (var (count, colour) in new[] { (cell.Clean, CleanColour), (cell.Bank, BankColour), (cell.Wall, WallColour) })
        {
            var w = (int)MathF.Round(inner * cell.Share(count));
            image.FillRect(at, y + 1, w, CellHeight - 2, colour);
            at += w;
        }
    }

    private static void Legend(ImageBuilder image, int y)
    {
        var x = Left;
        foreach (var (name, colour) in new[] { ("CLEAN", CleanColour), ("BANK", BankColour), ("WALL", WallColour), ("MISS", MissColour) })
        {
            image.FillRect(x, y, 12, 9, colour).Text(name, x + 16, y + 1, 1, Ink);
            x += 16 + PixelFont.Measure(name, 1) + 14;
        }

        x += 10;
        image.Text("AIM ERROR IN DEGREES ACROSS, BAND:", x, y + 1, 1, Ink);
        x += PixelFont.Measure("AIM ERROR IN DEGREES ACROSS, BAND:", 1) + 6;
        foreach (var (name, colour) in new[] { ("SHORT", BandColours[0]), ("MEDIUM", BandColours[1]), ("LONG", BandColours[2]) })
        {
            image.FillRect(x, y, 4, 9, colour).Text(name, x + 7, y + 1, 1, Ink);
            x += 7 + PixelFont.Measure(name, 1) + 10;
        }

        image.Text("SWIPE LENGTH DOWN, IN PERCENT OF THE SCREEN HEIGHT. EACH BAR SPLITS ONE CELL OF THROWS", Left, y + 14, 1, Ink);
    }
}
