using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Scrolls a material's main texture by a fixed step every frame (per frame, not per second).</summary>
public sealed class OffSetManager : Component
{
    public float _fSpeedX { get; set; }

    public float _fSpeedY { get; set; }

    public float mfXoffset { get; set; }

    public float mfYoffset { get; set; }

    public Material? _mMyMaterial { get; set; }

    protected override void Start()
    {
        mfXoffset = 0f;
        mfYoffset = 0f;
        _mMyMaterial?.SetTextureOffset("_MainTex", Vector2.Zero);
    }

    protected override void Update()
    {
        mfXoffset += _fSpeedX;
        mfYoffset += _fSpeedY;
        _mMyMaterial?.SetTextureOffset("_MainTex", new Vector2(mfXoffset, mfYoffset));
    }
}
