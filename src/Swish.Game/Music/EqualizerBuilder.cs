using System.Numerics;
using Swish.Game.Scene;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Music;

/// <summary>Builds the court's equalizer: six bars of stacked glowing segments, with the music player and analyzer on its root.</summary>
/// <remarks>
/// The root carries the components; the bars hang from it at <see cref="BarsOffset"/>, so that with the root
/// at the session controller's normal position (0.013, -0.021, 3.273) they stand against the back wall below
/// the backboard, facing the player. Music on and off move the root in and out of view.
/// </remarks>
public static class EqualizerBuilder
{
    /// <summary>Name of the root object.</summary>
    public const string RootName = "Equalizer";

    /// <summary>Where the bars' bottom centre sits relative to the root.</summary>
    public static readonly Vector3 BarsOffset = new(-0.0128f, 0.97f, CourtLayout.BackZ - 0.03f - 3.2732f);

    /// <summary>Scale of the row of bars: about 1.45 m wide and 0.9 m high on the court.</summary>
    public const float BarsScale = 1.45f;

    private const int Bars = 6;
    private const int Segments = 10;
    private const float SegmentWidth = 0.13f;
    private const float SegmentHeight = 0.045f;
    private const float SegmentGap = 0.018f;
    private const float BarSpacing = 0.17f;
    private const float BarHeight = (Segments * (SegmentHeight + SegmentGap)) + SegmentGap;

    // The range each output moves through while the game's music plays, measured on its tracks; a bar is
    // full at its lower cutoff and shows one segment at its upper one.
    private static readonly Vector2[] Cutoffs =
    [
        new(0.42f, 0.80f),
        new(0.31f, 0.57f),
        new(0.31f, 0.69f),
        new(0.34f, 0.53f),
        new(0.12f, 0.62f),
        new(0.12f, 0.76f),
    ];

    private static readonly Color Low = Color.FromHex("2EE6C5");
    private static readonly Color Mid = Color.FromHex("F7D046");
    private static readonly Color High = Color.FromHex("FF4F8B");

    /// <summary>Creates the equalizer under <paramref name="parent"/> with the game's playlist.</summary>
    public static Equalizer Build(Engine engine, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Equalizer? equalizer = null;
        engine.Build(() => equalizer = BuildTree(engine, parent));
        return equalizer!;
    }

    private static Equalizer BuildTree(Engine engine, Transform? parent)
    {
        var root = engine.CreateObject(RootName, parent);
        var row = engine.CreateObject("EqualizerBars", root.Transform);
        row.Transform.LocalPosition = BarsOffset;
        row.Transform.LocalScale = new Vector3(BarsScale);
        var segment = Primitives.Quad(SegmentWidth, SegmentHeight);
        var glow = Primitives.Quad(SegmentWidth * 1.25f, SegmentHeight * 1.9f);
        var backing = Primitives.Quad(SegmentWidth * 1.15f, BarHeight);
        var backingMaterial = new Material("EqualizerBacking", ShaderKind.Transparent, new Color(0.16f, 0.2f, 0.34f, 0.6f));
        var segmentMaterials = new Material[Segments];
        var glowMaterials = new Material[Segments];
        for (var s = 0; s < Segments; s++)
        {
            var colour = SegmentColour(s / (float)(Segments - 1));
            segmentMaterials[s] = new Material("EqualizerSegment", ShaderKind.Unlit, colour);
            glowMaterials[s] = new Material("EqualizerGlow", ShaderKind.Additive, colour.WithAlpha(0.35f));
        }

        var bars = new EqualizerBar[Bars];
        for (var b = 0; b < Bars; b++)
        {
            var bar = engine.CreateObject($"EqualizerBar{b}", row.Transform);
            bar.Transform.LocalPosition = new Vector3((b - ((Bars - 1) / 2f)) * BarSpacing, 0f, 0f);
            AddQuad(engine, "Backing", bar.Transform, backing, backingMaterial, new Vector3(0f, BarHeight / 2f, 0.01f), 0);
            var units = new GameObject[Segments];
            for (var s = 0; s < Segments; s++)
            {
                var y = SegmentGap + (SegmentHeight / 2f) + (s * (SegmentHeight + SegmentGap));
                units[s] = AddQuad(engine, $"Segment{s}", bar.Transform, segment, segmentMaterials[s], new Vector3(0f, y, 0f), 1);
                AddQuad(engine, "Glow", units[s].Transform, glow, glowMaterials[s], new Vector3(0f, 0f, 0.005f), 2);
            }

            bars[b] = bar.AddComponent<EqualizerBar>();
            bars[b]._VolumeCutoffs = Cutoffs[b];
            bars[b]._EqualizerUnits = units;
        }

        root.AddComponent<AudioSource>();
        root.AddComponent<SpectrumAnalyzer>();
        var equalizer = root.AddComponent<Equalizer>();
        equalizer._EqualizerBars = bars;
        equalizer._DefaultAudioClip = [.. GameMusic.Tracks];
        return equalizer;
    }

    private static GameObject AddQuad(Engine engine, string name, Transform parent, Mesh mesh, Material material, Vector3 position, int order)
    {
        var quad = engine.CreateObject(name, parent);
        quad.Transform.LocalPosition = position;
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.SortingOrder = order;
        return quad;
    }

    private static Color SegmentColour(float height) =>
        height < 0.6f ? Color.Lerp(Low, Mid, height / 0.6f) : Color.Lerp(Mid, High, (height - 0.6f) / 0.4f);
}
