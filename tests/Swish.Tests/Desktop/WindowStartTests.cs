using Swish.Desktop;

namespace Swish.Tests.Desktop;

public sealed class WindowStartTests
{
    // raylib 5.5 goes on after these lines and calls a null OpenGL function; the program must catch them first.
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :99", false)]
    [InlineData("TEXTURE: Failed to load texture", false)]
    public void TheLinesAfterWhichRaylibWouldCrashAreKnown(string line, bool fatal) => Assert.Equal(fatal, RaylibLog.IsFatal(line));

    [Fact]
    public void AFirstStartIsTheFirstTry()
    {
        Assert.Null(Environment.GetEnvironmentVariable(WindowRetry.AttemptVariable));
        Assert.Equal(1, WindowRetry.Attempt);
    }
}
