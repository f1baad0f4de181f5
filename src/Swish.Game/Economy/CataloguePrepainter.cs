using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Economy;

/// <summary>Paints the catalogue's pictures ahead of need, one every few frames once the game has started, so the
/// shop's first showing does not stall on painting them all at once.</summary>
/// <remarks>
/// A picture already asked for is skipped; when all are painted the component switches itself off. A painted
/// picture that the data folder keeps leaves memory until it is shown: most are never shown in a session.
/// </remarks>
public sealed class CataloguePrepainter : Component
{
    private IEnumerator<Lazy<Texture2D>>? pending;
    private int frames;
    private float startedAt;

    /// <summary>Seconds after start before the first picture is painted; the menus come in first.</summary>
    public float StartDelay { get; set; } = 2f;

    /// <summary>Frames between two pictures.</summary>
    public int FramesBetween { get; set; } = 4;

    protected override void Start()
    {
        startedAt = Engine.Time.Time;
        pending = BallCatalogue.Pictures.Concat(EnvironmentCatalogue.Pictures).Concat(CharacterCatalogue.Pictures)
            .Where(picture => !picture.IsValueCreated)
            .GetEnumerator();
    }

    protected override void Update()
    {
        if (Engine.Time.Time - startedAt < StartDelay || ++frames < FramesBetween || pending is null)
        {
            return;
        }

        frames = 0;
        if (pending.MoveNext())
        {
            pending.Current.Value.ReleasePixels();
            return;
        }

        pending.Dispose();
        pending = null;
        Enabled = false;
    }
}
