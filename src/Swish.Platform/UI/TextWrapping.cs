namespace Swish.Platform.UI;

/// <summary>Breaks label text into the lines the canvas draws: at each '\n', and between words where a line would pass the wrap width.</summary>
public static class TextWrapping
{
    /// <summary>The lines of <paramref name="text"/>; <paramref name="maxWidth"/> 0 or less wraps nothing.</summary>
    /// <param name="text">The label's text.</param>
    /// <param name="maxWidth">Widest line allowed, in the units <paramref name="width"/> measures in.</param>
    /// <param name="width">Measures one line.</param>
    /// <remarks>A single word wider than the limit stays whole on its own line.</remarks>
    public static List<string> Lines(string text, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0f)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && width(longer) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }

            lines.Add(line);
        }

        return lines;
    }
}
