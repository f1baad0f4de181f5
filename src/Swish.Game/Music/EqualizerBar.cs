using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Music;

/// <summary>One bar of the equalizer: shows as many of its stacked segments as its level calls for.</summary>
/// <remarks>Segment 0 always shows; all of them show when the level is at or below the lower cutoff.</remarks>
public sealed class EqualizerBar : Component
{
    public float _VolumeLevel;
    public Vector2 _VolumeCutoffs = new(0f, 1f);
    public GameObject[] _EqualizerUnits = [];
    public float mfVolumeWindow = 1f;

    /// <summary>Index of the highest segment shown by the last level.</summary>
    public int ShownLevel { get; private set; }

    public void setVolumeLevel(float pVolumeLevel)
    {
        _VolumeLevel = pVolumeLevel;
        if (_EqualizerUnits.Length == 0)
        {
            return;
        }

        var v = Math.Min(Math.Max(pVolumeLevel - _VolumeCutoffs.X, 0f), mfVolumeWindow);
        var level = (int)((mfVolumeWindow - v) / (mfVolumeWindow / _EqualizerUnits.Length));
        setEqualizerLevel(level);
    }

    public void setEqualizerLevel(int plevel)
    {
        ShownLevel = plevel;
        for (var a = 0; a < _EqualizerUnits.Length; a++)
        {
            var shown = a <= plevel;
            if (_EqualizerUnits[a].ActiveSelf != shown)
            {
                _EqualizerUnits[a].SetActive(shown);
            }
        }
    }

    protected override void Start() => mfVolumeWindow = _VolumeCutoffs.Y - _VolumeCutoffs.X;
}
