/*
 * Checks that a caption's text is replaced by its shaped Persian form shortly after it appears,
 * and only when the game manager's language is 1 and the text is more than a number.
 */
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class GUIItemTextTests
{
    [Theory]
    [InlineData(1, "سلام دنیا", true)]
    [InlineData(1, " -42 ", false)]
    [InlineData(0, "سلام دنیا", false)]
    public void PersianLabelsAreShapedAFifthOfASecondInUnlessTheyShowOnlyANumber(int language, string text, bool shaped)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        host.Engine.CreateObject("GameManager").AddComponent<MainGameManager>().eLanguage = language;
        var obj = host.Engine.CreateObject("Caption");
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        obj.AddComponent<GUIItemText>();

        // At 0.1 seconds the text must be untouched; at 0.3 the fifth of a second has passed.
        host.StepSeconds(0.1f);
        Assert.Equal(text, label.Text);
        host.StepSeconds(0.2f);

        Assert.Equal(shaped ? PersianShaper.Shape(text) : text, label.Text);
    }
}
