/*
 * Checks how a text's colour moves, first through the plain step function and then through the
 * component that applies it to a UiText in a headless engine.
 */
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Tests.Session;

public sealed class TextColourTests
{
    [Theory]
    [InlineData(0.1f, 0.1f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(2f, 1f, 0f)]
    public void AColourStepMovesAtMostItsGap(float step, float red, float blue)
    {
        // A channel moves by the step but stops at its target: from 0 towards 1, a step of 0.1
        // gives 0.1 and a step of 2 gives 1.
        var moved = Changetextcolor.Towards(Color.Black, new Color(1f, 0f, 0f, 1f), step);
        Assert.Equal(red, moved.R, 5);
        Assert.Equal(blue, moved.B, 5);
    }

    [Fact]
    public void TheTextDriftsTowardsThePaletteAfterTheFirstWait()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var label = host.Engine.CreateObject("Title");
        var text = label.AddComponent<UiText>();
        text.Color = Color.Black;
        var colours = label.AddComponent<Changetextcolor>();
        colours.colors = [Color.White, new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f), new Color(0f, 0f, 1f, 1f)];
        colours.timeinterval = 0.1f;

        // The colour must hold for the first second and have changed by 1.5 s.
        host.StepSeconds(1f);
        Assert.Equal(Color.Black, text.Color);
        host.StepSeconds(0.5f);
        Assert.NotEqual(Color.Black, text.Color);
    }
}
