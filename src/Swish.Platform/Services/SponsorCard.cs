using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Platform.Services;

/// <summary>The full-screen sponsor card that stands in for a rewarded video: it counts down, then rewards.</summary>
/// <remarks>
/// The card covers the whole canvas above everything else and swallows clicks. Closing it early, or the card
/// being destroyed with its scene, ends it without the reward. The callback is called exactly once.
/// </remarks>
public sealed class SponsorCard : Component
{
    /// <summary>The card's object name.</summary>
    public const string ObjectName = "SponsorCard";

    /// <summary>The name of the close button's object.</summary>
    public const string CloseButtonName = "SponsorCardClose";

    /// <summary>The name of the count-down label's object.</summary>
    public const string CountdownName = "SponsorCardCountdown";

    // Above any screen the game builds.
    private const float Depth = 1000f;

    private Action<bool>? completed;
    private Func<int, string> countdownText = SponsorCardCaptions.English.Countdown;
    private UiText? countdown;
    private int shownSeconds = -1;

    /// <summary>Seconds left until the reward.</summary>
    public float Remaining { get; private set; }

    /// <summary>Builds a card drawn with <paramref name="art"/> and worded with <paramref name="captions"/> that counts down <paramref name="seconds"/> and then calls <paramref name="completed"/> with true.</summary>
    internal static SponsorCard Show(Engine engine, SponsorArt art, SponsorCardCaptions captions, float seconds, string sponsorText, Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(captions);
        ArgumentNullException.ThrowIfNull(completed);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SponsorCard? card = null;
        engine.Build(() =>
        {
            var root = engine.CreateObject(ObjectName);
            var cover = CanvasParts.Panel(root, "SponsorCardCover", new Vector3(0.5f, 0.5f, Depth), Vector2.One, Color.White);
            cover.Texture = art.Backdrop;
            cover.GameObject.AddComponent<UiButton>();
            CanvasParts.Label(root, "SponsorCardHeading", new Vector3(0.5f, 0.8f, Depth + 2f), captions.Heading, 44f, Color.FromHex("#ffb703")).Bold = true;
            var badge = CanvasParts.Panel(root, "SponsorCardBadge", new Vector3(0.5f, 0.62f, Depth + 1f), new Vector2(0.5f, 0.5f * engine.Screen.Width / Math.Max(1, engine.Screen.Height)), Color.White);
            badge.Texture = art.Badge;
            badge.PreserveAspect = true;
            var text = CanvasParts.Label(root, "SponsorCardText", new Vector3(0.5f, 0.44f, Depth + 2f), sponsorText, 32f, Color.White);
            text.WrapWidth = 0.8f;
            var close = CanvasParts.Panel(root, CloseButtonName, new Vector3(0.84f, 0.94f, Depth + 2f), new Vector2(0.28f, 0.05f), Color.FromHex("#e63946"));
            close.GameObject.AddComponent<UiButton>().Clicked += () => root.GetComponent<SponsorCard>()?.Finish(false);
            CanvasParts.Label(root, "SponsorCardCloseText", new Vector3(0.84f, 0.94f, Depth + 3f), captions.Close, 28f, Color.White).Bold = true;
            CanvasParts.Label(root, "SponsorCardHint", new Vector3(0.5f, 0.24f, Depth + 2f), captions.Hint, 24f, Color.White.WithAlpha(0.7f));
            card = root.AddComponent<SponsorCard>();
            card.completed = completed;
            card.countdownText = captions.Countdown;
            card.Remaining = seconds;
            card.countdown = CanvasParts.Label(root, CountdownName, new Vector3(0.5f, 0.3f, Depth + 2f), "", 44f, Color.FromHex("#ffb703"));
            card.ShowCountdown();
        });
        return card!;
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        Remaining -= Engine.Time.DeltaTime;
        if (Remaining <= 0f)
        {
            Finish(true);
            return;
        }

        ShowCountdown();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Finish(false);

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(Remaining);
        if (seconds != shownSeconds && countdown is not null)
        {
            shownSeconds = seconds;
            countdown.Text = countdownText(seconds);
        }
    }

    private void Finish(bool watched)
    {
        var callback = completed;
        if (callback is null)
        {
            return;
        }

        completed = null;
        Engine.Destroy(GameObject);
        callback(watched);
    }
}
