/*
 * Checks that a Persian label too long for one line is broken into lines first and shaped
 * afterwards, each line by itself.
 */
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.UI;

namespace Swish.Tests.Localisation;

public sealed class WrappedPersianLabelTests
{
    [Fact]
    public void AWrappingPersianLabelIsShapedLineByLineFromTheTopDown()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        Localization.GameLanguage = LanGuage.Persian;
        var obj = host.Engine.CreateObject("Details");
        obj.Transform.LocalPosition = new System.Numerics.Vector3(0.5f, 0.5f, 0f);
        var label = obj.AddComponent<UiText>();
        label.Text = "زمان بیشتری بگیر و امتیازت را بالاتر ببر";
        label.WrapWidth = 0.3f;
        obj.AddComponent<GUIItemText>();
        // Taken before any frame runs, while the label still holds the unshaped text that the
        // expected lines are made from.
        var lines = host.Engine.Ui.LinesOf(label);
        // With a single line the test would prove nothing about the order of lines.
        Assert.True(lines.Count > 1);

        host.StepSeconds(0.3f);

        // Shaping puts text in drawing order, so wrapping an already shaped sentence would place
        // its end on the top line.
        Assert.Equal(lines.Select(line => PersianShaper.Shape(line)), label.Text.Split('\n'));
        Assert.Equal(lines.Count, host.Engine.Ui.LinesOf(label).Count);
    }
}
