namespace Swish.Platform.Services;

/// <summary>Shares a text with other apps; on the desktop that is the clipboard.</summary>
public interface ITextSharing
{
    /// <summary>Shares <paramref name="text"/>; <paramref name="completed"/> tells, in a later frame, whether it worked.</summary>
    void Share(string text, Action<bool>? completed = null);
}
