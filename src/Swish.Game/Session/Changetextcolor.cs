using System.Collections;
using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Game.Session;

/// <summary>Drifts an interface text's colour round the first four colours of a palette.</summary>
/// <remarks>A colour step starts every frame; with many under way at once the text moves on steadily.</remarks>
public sealed class Changetextcolor : Component
{
    public List<Color> colors { get; set; } = [];

    public UiText? thisobjecttext { get; set; }

    public int index { get; set; } = 1;

    /// <summary>Seconds; a step waits this plus one second before and after its move.</summary>
    public float timeinterval { get; set; } = 0.5f;

    /// <summary>The largest change of colour per step, in red-green-blue-alpha space.</summary>
    public float timegap { get; set; }

    /// <summary>A straight move from <paramref name="from"/> towards <paramref name="to"/> of at most <paramref name="step"/>.</summary>
    public static Color Towards(Color from, Color to, float step)
    {
        var a = new Vector4(from.R, from.G, from.B, from.A);
        var b = new Vector4(to.R, to.G, to.B, to.A);
        var gap = b - a;
        var length = gap.Length();
        var moved = length <= step ? b : a + (gap / length * step);
        return new Color(moved.X, moved.Y, moved.Z, moved.W);
    }

    protected override void Start()
    {
        thisobjecttext ??= GetComponent<UiText>();
        timegap = timeinterval;
    }

    protected override void Update() => StartCoroutine(ColourStep(timeinterval + 1f));

    private IEnumerator ColourStep(float d)
    {
        yield return new WaitForSeconds(d);
        if (colors.Count > 0 && thisobjecttext is not null)
        {
            thisobjecttext.Color = Towards(thisobjecttext.Color, colors[Math.Clamp(index, 0, colors.Count - 1)], timegap);
        }

        yield return new WaitForSeconds(d);
        index++;
        if (index > 3)
        {
            index = 0;
            StartCoroutine(ColourStep(timeinterval + 1f));
        }
    }
}
