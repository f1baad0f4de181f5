using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Scrolls a background texture sideways, steadily or following an object's x.</summary>
public sealed class ParallaxBgScr : Component
{
    /// <summary>The object whose x the scroll follows; its own object when unset.</summary>
    public Transform? _goPlayerObjectTransform { get; set; }

    /// <summary>Scroll speed, in units of 0.0005 of the texture per frame (or per unit of x when following).</summary>
    public float _fspeedFactor { get; set; } = 1f;

    /// <summary>Scroll steadily (true, the default) or follow the object (false).</summary>
    public bool _bContiniousScroll { get; set; } = true;

    /// <summary>Distance scrolled so far, in texture widths.</summary>
    public float mfdist { get; set; }

    /// <summary>The texture offset last applied.</summary>
    public Vector2 uvPosition { get; set; }

    /// <summary>Texture widths per frame; set from the speed factor on start.</summary>
    public float tSpeed { get; set; } = 0.0005f;

    /// <summary>The material scrolled.</summary>
    public Material? meshMaterial { get; set; }

    /// <summary>The last offset while following.</summary>
    public float previousPos { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        _goPlayerObjectTransform ??= Transform;
        Apply(Vector2.Zero);
        tSpeed = _fspeedFactor * 0.0005f;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_bContiniousScroll)
        {
            mfdist += tSpeed;
            Apply(new Vector2(mfdist - MathF.Floor(mfdist), 0f));
            return;
        }

        var travelled = (_goPlayerObjectTransform ?? Transform).Position.X * tSpeed;
        var f = travelled - MathF.Floor(travelled);
        if (f > previousPos)
        {
            previousPos = (previousPos + f) / 2f;
            Apply(new Vector2(previousPos, 0f));
        }
        else
        {
            Apply(new Vector2(1f, 0f));
            previousPos = f;
        }
    }

    private void Apply(Vector2 offset)
    {
        uvPosition = offset;
        meshMaterial?.SetTextureOffset("_MainTex", offset);
    }
}
