using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Downloads a picture from a web address in the background and keeps the last one that arrived for whoever asks.</summary>
/// <remarks>
/// The download goes through the platform's web requests, so it has their time and size limits. Only the latest
/// request counts: an earlier one that answers late is dropped. A failed download keeps the picture there was.
/// </remarks>
public sealed class ImageLoader : Component
{
    private int requests;

    /// <summary>The address of the latest request, or empty before the first.</summary>
    public string Url { get; private set; } = "";

    /// <summary>True from a request until its answer arrives.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The encoded picture (PNG, JPEG...) of the last download that succeeded; empty until one has.</summary>
    public byte[] Image { get; private set; } = [];

    /// <summary>Starts downloading <paramref name="url"/>; the answer arrives in a later frame.</summary>
    public void LoadFromURL(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Engine.Log.Write("No picture address to download");
            return;
        }

        var request = ++requests;
        Url = url;
        IsLoading = true;
        Engine.Services.Web.GetBytes(url, result =>
        {
            if (request != requests || GameObject.IsDestroyed)
            {
                return;
            }

            IsLoading = false;
            if (result.Succeeded)
            {
                Image = result.Bytes;
            }
        });
    }
}
