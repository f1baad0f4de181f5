using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Actions.FrameAnim;

/// <summary>One quad of a <see cref="SpriteManager"/>: a canvas image cut from the shared atlas, with a colour, a draw layer and named UV animations.</summary>
public sealed class Sprite : Component
{
    private UVAnimation? playing;
    private int frame;
    private int loopsLeft;
    private float clock;

    /// <summary>The manager that made the quad.</summary>
    public SpriteManager? Manager { get; internal set; }

    /// <summary>The quad's animations.</summary>
    public List<UVAnimation> Animations { get; } = [];

    /// <summary>Raised when a played animation has run out.</summary>
    public event Action? AnimationCompleted;

    /// <summary>The quad's colour (neutral 0.5 shows the atlas as it is).</summary>
    public Color Color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    /// <summary>Drawing order among the manager's quads; higher is in front.</summary>
    public int DrawLayer
    {
        get => (int)MathF.Round(Transform.LocalPosition.Z * 100f);
        set => Transform.LocalPosition = Transform.LocalPosition with { Z = value / 100f };
    }

    /// <summary>Whether the quad is hidden.</summary>
    public bool Hidden
    {
        get => !Image.Enabled;
        set => Image.Enabled = !value;
    }

    /// <summary>The name of the animation playing, or null.</summary>
    public string? Playing => playing?.name;

    private UiImage Image => GetComponent<UiImage>()!;

    /// <summary>Sets the quad's size in its parent's units.</summary>
    public void SetSize(float width, float height) => Transform.LocalScale = new Vector3(width, height, 1f);

    /// <summary>Shows one atlas rectangle (texture fractions from the bottom left).</summary>
    public void SetFrame(Vector4 uv) => Image.UvRect = (uv.X, 1f - uv.Y - uv.W, uv.Z, uv.W);

    /// <summary>Plays the animation called <paramref name="name"/> from its first frame; an unknown name stops nothing.</summary>
    public void PlayAnim(string name)
    {
        var found = Animations.Find(a => a.name == name);
        if (found is null || found.frames.Count == 0)
        {
            Engine.Log.Write($"Sprite animation {name} unavailable");
            return;
        }

        playing = found;
        loopsLeft = found.loopCycles;
        frame = found.stepDirection >= 0 ? 0 : found.frames.Count - 1;
        clock = 0f;
        SetFrame(found.frames[frame]);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (playing is null || playing.framerate <= 0f)
        {
            return;
        }

        clock += Engine.Time.DeltaTime;
        var perFrame = 1f / playing.framerate;
        while (playing is not null && clock >= perFrame)
        {
            clock -= perFrame;
            Advance(playing);
        }
    }

    private void Advance(UVAnimation animation)
    {
        var next = frame + (animation.stepDirection >= 0 ? 1 : -1);
        if (next >= 0 && next < animation.frames.Count)
        {
            frame = next;
            SetFrame(animation.frames[frame]);
            return;
        }

        if (loopsLeft == 0)
        {
            playing = null;
            AnimationCompleted?.Invoke();
            return;
        }

        if (loopsLeft > 0)
        {
            loopsLeft--;
        }

        frame = animation.stepDirection >= 0 ? 0 : animation.frames.Count - 1;
        SetFrame(animation.frames[frame]);
    }
}
