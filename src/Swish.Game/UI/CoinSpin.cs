using Swish.Actions.FrameAnim;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Makes a coin picture spin: a flip-book of the coin atlas, a half turn every 0.8 s, for ever.</summary>
public static class CoinSpin
{
    public const string AtlasResource = "atlas/coin_spin.json";
    public const int Frames = 8;
    public const int FramePixels = 96;

    /// <summary>Turns the canvas image of <paramref name="item"/> into a spinning coin; its own scale is left to its animations.</summary>
    public static void Attach(GameObject item)
    {
        var atlas = item.AddComponent<SpriteAtlasDataHandler>();
        atlas._spriteAtlastextAsset = item.Engine.Resources.LoadText(AtlasResource) ?? "";
        atlas._texture = UiArt.CoinSpinAtlas(Frames, FramePixels);
        var batch = item.AddComponent<SpriteManager>();
        batch.Material.MainTexture = atlas._texture;
        if (item.GetComponent<UiImage>() is { } image)
        {
            image.Texture = atlas._texture;
            image.UvRect = (0f, 0f, 1f / Frames, 1f);
        }

        var handler = item.AddComponent<AnimationFrameHandler>();
        handler._SpriteManager = batch;
        handler._SpriteAtlasDataHandler = atlas;
        handler._SpriteFrameName = "coin_0";

        // The frames are all one size, so the anchor's scale never changes; a spare child keeps it off the item's own entry scale.
        handler._anchor = item.Engine.CreateObject("CoinAnchor", item.Transform);
        handler._ArrAnimationdata =
        [
            new AnimationDataParams
            {
                _name = "Run",
                _frameNames = Enumerable.Range(0, Frames).Select(i => $"coin_{i}").ToArray(),
                _fps = 48,
                _loopCycles = -1,
            },
        ];
    }
}
