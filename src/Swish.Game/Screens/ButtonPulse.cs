using System.Numerics;
using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens;

/// <summary>The main button's breathing: its scale factor swings between two ends by at most 0.005 a frame.</summary>
/// <remarks>
/// An item's scale is its size on the canvas, so the factor multiplies the size each item had when the pulse
/// began, or the size its layout gives it after the window changed size; the button's caption breathes with it.
/// </remarks>
public sealed class ButtonPulse(Vector3 startScale, Vector3 endScale)
{
    /// <summary>The largest change of the factor in one frame.</summary>
    public const float Step = 0.005f;

    private readonly List<(Transform Item, Vector3 Size)> items = [];

    public Vector3 startScale { get; } = startScale;

    public Vector3 endScale { get; } = endScale;

    /// <summary>The factor now; it starts at full size.</summary>
    public Vector3 scale { get; private set; } = Vector3.One;

    /// <summary>False while growing towards <see cref="endScale"/>, true while shrinking towards <see cref="startScale"/>.</summary>
    public bool isChange { get; private set; }

    /// <summary>Moves the factor one frame's step towards the current end, turning round on reaching it, and applies it to <paramref name="pulsing"/>.</summary>
    public void Advance(params Transform?[] pulsing)
    {
        if (items.Count == 0)
        {
            foreach (var item in pulsing)
            {
                if (item is not null)
                {
                    items.Add((item, item.LocalScale));
                }
            }
        }

        var target = isChange ? startScale : endScale;
        var gap = target - scale;
        var distance = gap.Length();
        scale = distance <= Step ? target : scale + (gap / distance * Step);
        if (scale == target)
        {
            isChange = !isChange;
        }

        foreach (var (item, size) in items)
        {
            item.LocalScale = (item.GameObject.GetComponent<ItemLayout>()?.SettledScale ?? size) * scale;
        }
    }
}
