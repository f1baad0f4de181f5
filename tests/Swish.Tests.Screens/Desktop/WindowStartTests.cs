using System.Diagnostics;
using Swish.Desktop;
using Swish.Tests.App;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Desktop;

public sealed class WindowStartTests(ITestOutputHelper output)
{
    // raylib 5.5 goes on after these lines and dies through a null pointer; the program must catch them first. A
    // display that could not be reached may come back; a missing OpenGL version or pixel format will not.
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :99", true)]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", false)]
    [InlineData("GLFW: Error: 65545 Description: GLX: No GLXFBConfigs returned", false)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to get clipboard", null)]
    [InlineData("TEXTURE: Failed to load texture", null)]
    public void TheLinesThatEndAWindowsStartAreKnown(string line, bool? tryAgain) => Assert.Equal(tryAgain, RaylibLog.EndsStart(line));

    [Fact]
    public async Task ADriverWithoutOpenGl33IsToldInsteadOfAnExitWithoutAWord()
    {
        if (!File.Exists(VirtualDisplay.Server))
        {
            output.WriteLine("Not run: no Xvfb for a virtual display");
            return;
        }

        using var folder = new TempFolder();
        using var display = VirtualDisplay.Start("640x1024x24");
        var start = BuiltProgram.StartInfo("--data-dir", folder.Path, "--screenshot", folder.File("shot.png"), "--after", "0.1");
        start.Environment["DISPLAY"] = display.Name;

        // Mesa then offers OpenGL 2.1 only, and the game's 3.3 context cannot be made.
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        using var program = Process.Start(start)!;
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(90)), "the program did not end");

        var said = await errors;
        output.WriteLine(said);
        Assert.True(program.ExitCode is 0 or 1, $"exit code {program.ExitCode}: {said}");
        if (program.ExitCode == 1)
        {
            Assert.Contains("swish: the window could not be opened", said, StringComparison.Ordinal);
        }
    }
}
