using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Actions.FrameAnim;

/// <summary>Batches sprites cut from one atlas: every quad shares its material's texture and is drawn on the canvas.</summary>
public sealed class SpriteManager : Component
{
    private readonly List<Sprite> sprites = [];

    /// <summary>The shared material; its texture is the atlas.</summary>
    public Material Material { get; set; } = new("SpriteAtlas", ShaderKind.Transparent);

    /// <summary>The live quads, in draw-layer order.</summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get
        {
            sprites.RemoveAll(s => s.GameObject.IsDestroyed);
            sprites.Sort(new SpriteDrawLayerComparer());
            return sprites;
        }
    }

    /// <summary>Makes a quad under <paramref name="owner"/> showing atlas rectangle <paramref name="uv"/>.</summary>
    public Sprite AddSprite(GameObject owner, System.Numerics.Vector4 uv, float width, float height)
    {
        var quad = Engine.CreateObject("Sprite", owner.Transform);
        quad.AddComponent<UiImage>().Texture = Material.MainTexture;
        var sprite = quad.AddComponent<Sprite>();
        sprite.Manager = this;
        sprite.SetFrame(uv);
        sprite.SetSize(width, height);
        sprites.Add(sprite);
        return sprite;
    }

    /// <summary>Removes a quad of this manager.</summary>
    public void RemoveSprite(Sprite sprite)
    {
        sprites.Remove(sprite);
        Engine.Destroy(sprite.GameObject);
    }
}
