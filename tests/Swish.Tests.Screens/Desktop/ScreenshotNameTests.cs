/*
 * Checks that the paths ScreenCapture.FreePath gives for equal or nearly equal moments stay apart,
 * taking five shots in one second.
 */
using Swish.Desktop;
using Swish.Tests.Storage;

namespace Swish.Tests.Desktop;

public sealed class ScreenshotNameTests
{
    [Fact]
    public void ScreenshotsWithinOneSecondNeverShareAFile()
    {
        using var folder = new TempFolder();
        var second = new DateTime(2026, 12, 25, 7, 0, 0);
        var taken = new List<string>();

        foreach (var now in new[] { second, second.AddMilliseconds(300), second.AddMilliseconds(300), second.AddMilliseconds(999), second })
        {
            var path = ScreenCapture.FreePath(folder.Path, now);
            // Writing the file takes the name, so the second shot at 300 ms and the late return to
            // 0 ms have something to collide with.
            File.WriteAllText(path, "png");
            taken.Add(Path.GetFileName(path));
        }

        Assert.Equal(
            ["swish-20261225-070000-000.png", "swish-20261225-070000-300.png", "swish-20261225-070000-300-2.png", "swish-20261225-070000-999.png", "swish-20261225-070000-000-2.png"],
            taken);
    }
}
