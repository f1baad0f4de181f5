using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Puts the shared text on the clipboard with the first tool present (wl-copy, xclip, xsel) and says so on screen.</summary>
/// <remarks>Without any of them, or when the tool fails, the player sees a notice and the log says why.</remarks>
public sealed class ClipboardSharing(Engine engine, ICommandRunner runner, Log log) : ITextSharing
{
    /// <summary>The notice after the text went to the clipboard.</summary>
    public const string CopiedNotice = "Copied to the clipboard";

    /// <summary>The notice when the clipboard could not be reached.</summary>
    public const string FailedNotice = "Could not copy to the clipboard";

    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(5);

    private static readonly (string Program, string[] Arguments, bool NeedsWayland)[] Tools =
    [
        ("wl-copy", [], true),
        ("xclip", ["-selection", "clipboard"], false),
        ("xsel", ["--clipboard", "--input"], false),
    ];

    /// <inheritdoc/>
    public void Share(string text, Action<bool>? completed = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Task.Run(() =>
        {
            var result = CommandResult.Failed("no clipboard tool (wl-copy, xclip or xsel) is installed");
            foreach (var (program, arguments, needsWayland) in Tools)
            {
                if ((needsWayland && !wayland) || !runner.IsAvailable(program))
                {
                    continue;
                }

                result = runner.Run(program, arguments, text, ToolTimeout);
                if (result.Succeeded)
                {
                    break;
                }
            }

            engine.Completions.Post(() => Finish(result, completed));
        });
    }

    private void Finish(CommandResult result, Action<bool>? completed)
    {
        if (!result.Succeeded)
        {
            log.Write($"Cannot share the text: {result.Failure}");
        }

        ScreenNotice.Show(engine, result.Succeeded ? CopiedNotice : FailedNotice);
        completed?.Invoke(result.Succeeded);
    }
}
