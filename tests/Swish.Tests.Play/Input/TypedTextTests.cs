using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Input;

/// <summary>Typed text reaches the game in the frame after it was typed, once, in typing order.</summary>
public sealed class TypedTextTests
{
    [Fact]
    public void TextTypedBetweenFramesIsReadInTheNextFrameOnly()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var input = host.Engine.Input;
        input.AddTypedText("Ma");
        input.AddTypedText("h\b");
        Assert.Equal("", input.TypedText);

        host.Step();
        Assert.Equal("Mah\b", input.TypedText);

        host.Step();
        Assert.Equal("", input.TypedText);
    }
}
