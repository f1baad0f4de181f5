/*
 * Checks the line breaking by itself with a made-up measure, then through a label in a headless
 * engine. The label tests compare what LinesOf and MeasureText say about the same UiText, and when
 * LinesOf hands back the same list.
 */
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class TextWrappingTests
{
    /// <summary>
    /// Width is counted in characters here. At 9, "one two" (7) fits but "one two three" (13) does
    /// not, and "three four" (10) breaks too. A width of 0 leaves just the new lines, and a word
    /// longer than the width stays whole.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 9f, new[] { "one two", "three", "four" })]
    [InlineData("one two\nthree", 0f, new[] { "one two", "three" })]
    [InlineData("unbreakable word", 4f, new[] { "unbreakable", "word" })]
    [InlineData("", 5f, new[] { "" })]
    public void LinesBreakAtNewLinesAndBetweenWordsThatPassTheWidth(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, TextWrapping.Lines(text, maxWidth, line => line.Length));
    }

    [Fact]
    public void AWrappedLabelIsMeasuredAsItIsDrawn()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var label = host.Engine.CreateObject("Caption").AddComponent<UiText>();
        label.Text = "COLLECT COINS AND UNLOCK NEW BALLS";
        label.FontSize = 32f;
        // Measured before WrapWidth is set, so its height is that of a single line, the unit for
        // the last check.
        var unwrapped = host.Engine.Ui.MeasureText(label);

        label.WrapWidth = 0.5f;
        var lines = host.Engine.Ui.LinesOf(label);
        var wrapped = host.Engine.Ui.MeasureText(label);

        Assert.True(lines.Count > 1);
        Assert.True(wrapped.Width <= 0.5f * 540f, $"wrapped width {wrapped.Width}");
        Assert.Equal(unwrapped.Height * lines.Count, wrapped.Height, 3);
    }

    [Fact]
    public void ALabelsLinesAreKeptUntilItsTextOrWidthChanges()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var label = host.Engine.CreateObject("Caption").AddComponent<UiText>();
        label.Text = "COLLECT COINS AND UNLOCK NEW BALLS";
        label.WrapWidth = 0.5f;
        var first = host.Engine.Ui.LinesOf(label);

        Assert.Same(first, host.Engine.Ui.LinesOf(label));

        label.Text = "ONE";
        Assert.Equal(["ONE"], host.Engine.Ui.LinesOf(label));

        label.Text = "COLLECT COINS AND UNLOCK NEW BALLS";
        // A width of 0 turns wrapping off, so the text that broke at 0.5 comes back as one line.
        label.WrapWidth = 0f;
        Assert.Equal(["COLLECT COINS AND UNLOCK NEW BALLS"], host.Engine.Ui.LinesOf(label));
    }
}
