using System.Globalization;
using Swish.Platform.Diagnostics;

namespace Swish.Desktop.Rendering;

/// <summary>The "auto" quality in play: the view's drawing steps down a level when play stays below the game's frame rate and back up when there is room, each change logged.</summary>
/// <remarks>
/// The levels spend less and less, each keeping what the one before gave up: a smaller shadow map, no
/// multisampling, lighter lighting (one shadow read a pixel, no highlights), then the 3D view drawn at three
/// quarters and at half the window's size and stretched to it, the interface over it still at full size.
/// <see cref="FrameRateGovernor"/> decides when.
/// </remarks>
internal sealed class AdaptiveQuality
{
    private readonly FrameRateGovernor governor;

    /// <summary>Adapts from <paramref name="start"/>, the quality the window was opened with.</summary>
    public AdaptiveQuality(RenderQuality start)
    {
        Levels = LevelsFrom(start);
        governor = new FrameRateGovernor(Levels.Count - 1);
    }

    /// <summary>The qualities stepped through, the one started with first.</summary>
    public IReadOnlyList<RenderQuality> Levels { get; }

    /// <summary>The quality play is drawn at now.</summary>
    public RenderQuality Current => Levels[governor.Level];

    /// <summary>The levels below <paramref name="start"/>, each spending less than the one before.</summary>
    public static IReadOnlyList<RenderQuality> LevelsFrom(RenderQuality start)
    {
        var levels = new List<RenderQuality> { start };
        void Add(Func<RenderQuality, RenderQuality> less)
        {
            var next = less(levels[^1]);
            if (next != levels[^1])
            {
                levels.Add(next);
            }
        }

        Add(q => q with { ShadowMapSize = Math.Max(512, Math.Min(q.ShadowMapSize / 2, 1024)) });
        Add(q => q with { Multisample = false });
        Add(q => q with { ShadowReads = 1, Gloss = false });
        Add(q => q with { RenderScale = 0.75f });
        Add(q => q with { RenderScale = 0.5f });
        return levels;
    }

    /// <summary>Counts one frame of play; when the level changes, draws <paramref name="view"/> at the new one and says so in <paramref name="log"/>.</summary>
    /// <param name="view">The view to draw at the new level.</param>
    /// <param name="log">Where the change is said.</param>
    /// <param name="now">Seconds on the window's clock.</param>
    /// <param name="frameSeconds">How long the frame took.</param>
    public void Frame(GameView view, Log log, double now, double frameSeconds)
    {
        var before = governor.Level;
        if (!governor.Frame(now, frameSeconds))
        {
            return;
        }

        view.Apply(Current);
        var way = governor.Level > before ? "down" : "up";
        log.Write(string.Create(CultureInfo.InvariantCulture, $"Graphics: play ran at {governor.LastFps:F0} fps; drawing steps {way} to {Current.Describe()}"));
    }
}
