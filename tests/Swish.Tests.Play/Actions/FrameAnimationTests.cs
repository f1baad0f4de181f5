/*
 * Runs sprite frame animations on a headless engine, from the atlas text that names the frames to
 * the texture offset, scale and callback they produce. The tests build their scene through the
 * helpers at the end: one parses an atlas onto an object, another wires a handler to its renderer,
 * manager, atlas and animations. Fields are set before the first step, because the handler takes
 * two steps to initialise and start its animation; hence the opening two-step call in most tests.
 * After that a test steps the host and compares frame numbers, material or engine log.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Actions.FrameAnim;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Tests.Actions;

public sealed class FrameAnimationTests
{
    // Four 16-pixel frames in a row, the last one half as high.
    private const string Atlas = """{ "width": 64, "height": 16, "frames": { "a": "0,0,16,16", "b": "16,0,16,16", "c": "32,0,16,16", "d": "48,0,16,8" } }""";

    /// <summary>
    /// Frame d is the one that tells the axes apart: 48/64 = 0.75 and 16/64 = 0.25 across, 0/16 = 0
    /// and 8/16 = 0.5 up. An unknown name gives null and a log entry, not an exception.
    /// </summary>
    [Fact]
    public void TheAtlasMapsFrameNamesToPixelAndTextureRectangles()
    {
        using var host = NewHost();
        var atlas = AtlasOn(host.Engine.CreateObject("Atlas"), Atlas);

        var d = atlas.getLoadedSpriteData("d")!;

        Assert.Equal((48, 0, 16, 8), (d._iLeftPixel, d._iBottomPixel, d._iWidth, d._iHeight));
        Assert.Equal(new Vector4(0.75f, 0f, 0.25f, 0.5f), d.Uv);
        Assert.Null(atlas.getLoadedSpriteData("e"));
        Assert.True(host.Engine.Log.Contains("Sprite frame named e unavailable"));
    }

    /// <summary>
    /// The cases fail at successive stages: text that is no JSON, JSON without a height, a
    /// rectangle 99 pixels wide in a 64-pixel atlas, and a frame that is a number where a string is
    /// needed. In each the atlas is left with no frames and the log says why.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Sprite atlas unreadable")]
    [InlineData("""{ "width": 64, "frames": {} }""", "Sprite atlas needs a width, a height and frames")]
    [InlineData("""{ "width": 64, "height": 16, "frames": { "a": "0,0,99,16" } }""", "Sprite frame a has a bad rectangle")]
    [InlineData("""{ "width": 64, "height": 16, "frames": { "a": 3 } }""", "Sprite frame a has a bad rectangle")]
    public void ABrokenAtlasIsLoggedAndGivesNoFrames(string text, string logged)
    {
        using var host = NewHost();
        var atlas = AtlasOn(host.Engine.CreateObject("Atlas"), text);

        Assert.Equal(0, atlas.FrameCount);
        Assert.True(host.Engine.Log.Contains(logged));
    }

    [Fact]
    public void TheShippedCoinAtlasHasItsEightFrames()
    {
        using var host = NewHost();
        var atlas = host.Engine.CreateObject("Atlas").AddComponent<SpriteAtlasDataHandler>();

        atlas.Parse("atlas/coin_spin.json");

        Assert.Equal(8, atlas.FrameCount);
        // Eight equal frames in one row make each 1/8 = 0.125 wide, so the last starts at 7/8 =
        // 0.875.
        Assert.Equal(new Vector4(0.875f, 0f, 0.125f, 1f), atlas.getLoadedSpriteData("coin_7")!.Uv);
    }

    [Fact]
    public void AFourFrameAnimationAtThirtyShowsFramesOneTwoThreeZeroEverySeventhFrameThenCompletes()
    {
        using var host = NewHost();
        // The list ends on a again, so frame number 3 shows the same texture offset as frame 0. A
        // loop count of 0 ends the animation after a single pass.
        var (handler, material) = Handler(host, Animation("Run", 30, 0, "a", "b", "c", "a"));
        var completed = 0;
        handler.animationCompleteCallBack = () => completed++;
        host.Step(2);
        var animation = handler.mCurFrameAnimation!;
        Assert.Equal(0.5f, animation._duration);
        // The duration is shared evenly among the four listed names: 0.5 / 4 = 0.125 seconds.
        Assert.Equal(0.125f, animation.mfDurationPerFrame);

        var shown = new List<(int Frame, float Offset)>();
        // Four frames of seven steps take 28 steps, so 40 leaves room to finish and still ends the
        // loop if the callback never comes.
        for (var i = 0; i < 40 && completed == 0; i++)
        {
            var before = animation.curFrameNumber;
            host.Step();
            // Completion is recorded as well as a change of number, so the closing step enters the
            // list even if the number were to stay put.
            if (animation.curFrameNumber != before || animation.meState == ActionState.ActionComplete)
            {
                shown.Add((animation.curFrameNumber, material().MainTextureOffset.X));
            }
        }

        // Offsets are the left edges over the atlas width: b 16/64, c 32/64, a 0. The closing
        // entry is the number returning to 0 as the animation completes.
        Assert.Equal([(1, 0.25f), (2, 0.5f), (3, 0f), (0, 0f)], shown);
        Assert.Equal(1, completed);
        Assert.Equal(ActionState.ActionComplete, animation.meState);
    }

    /// <summary>
    /// At 0.02 seconds a step, 0.125 seconds is 6.25 steps, so a frame changes on the seventh, at
    /// 0.14. The 0.015 left over is thrown away; were it carried on, some changes would come after
    /// six steps.
    /// </summary>
    [Fact]
    public void AStepComesEverySeventhEngineFrameBecauseLeftoverTimeIsDropped()
    {
        using var host = NewHost();
        var (handler, _) = Handler(host, Animation("Run", 30, -1, "a", "b", "c", "d"));
        host.Step(2);
        var animation = handler.mCurFrameAnimation!;

        var frames = new List<long>();
        for (var i = 0; i < 21; i++)
        {
            var before = animation.curFrameNumber;
            host.Step();
            if (animation.curFrameNumber != before)
            {
                frames.Add(host.Engine.Time.FrameCount);
            }
        }

        // The two opening steps count as engine frames too, so the changes fall at 2 + 7, then 7
        // apart.
        Assert.Equal([9L, 16L, 23L], frames);
    }

    [Fact]
    public void AFrameOfAnotherSizeKeepsItsPixelSizeThroughTheAnchorsScale()
    {
        using var host = NewHost();
        var (handler, _) = Handler(host, Animation("Run", 8, 0, "c", "d"));
        // The handler's own frame a, 16 by 16, is the size the scale is measured against. Frame d
        // is 16 by 8, which gives 16/16 = 1 across and 8/16 = 0.5 up.
        handler._SpriteFrameName = "a";
        host.Step(2);

        host.Step(4);

        Assert.Equal(new Vector3(1f, 0.5f, 1f), handler.GameObject.Transform.LocalScale);
    }

    [Fact]
    public void TheLastRequestBeforeInitPlaysRightAfterIt()
    {
        using var host = NewHost();
        var (handler, _) = Handler(host, Animation("Run", 30, 0, "a"), Animation("Spin", 30, 0, "b"), Animation("Glow", 30, 0, "c"));
        // After one step the first animation in the list is waiting as the default. Each request
        // made now replaces the waiting name, so Spin is never started, and the name is cleared
        // once its animation plays.
        host.Step();
        Assert.Equal("Run", handler.mdefaultAnimation);

        handler.runAnimationNamed("Spin");
        handler.runAnimationNamed("Glow");
        host.Step();

        Assert.True(handler.mbInitialized);
        Assert.Equal("Glow", handler.mCurFrameAnimation!.animationName);
        Assert.Null(handler.mdefaultAnimation);
    }

    [Fact]
    public void AnUnknownAnimationStopsTheOneRunningAndStartsNothing()
    {
        using var host = NewHost();
        var (handler, _) = Handler(host, Animation("Run", 30, -1, "a", "b"));
        host.Step(2);
        // Kept before the request, since the handler drops its reference and the old animation's
        // object could not be checked afterwards.
        var running = handler.mCurFrameAnimation!;

        handler.runAnimationNamed("Dance");
        host.Step();

        Assert.Null(handler.mCurFrameAnimation);
        // Either sign of removal is accepted: the object marked destroyed, or gone from the
        // engine's list.
        Assert.True(running.GameObject.IsDestroyed || !host.Engine.Objects.Contains(running.GameObject));
        Assert.True(host.Engine.Log.Contains("Animation doesnt exist"));
    }

    [Fact]
    public void WithoutAnAtlasTheHandlerNeverInitialises()
    {
        using var host = NewHost();
        var obj = host.Engine.CreateObject("Flame");
        obj.AddComponent<MeshRenderer>();
        var handler = obj.AddComponent<AnimationFrameHandler>();

        // Three steps are one more than a fully wired handler needs to initialise.
        host.Step(3);

        Assert.False(handler.mbInitialized);
        Assert.True(host.Engine.Log.Contains("Sprite manager or atlas not available"));
    }

    [Fact]
    public void ASpriteDataMakesItsQuadFromTheAtlasPlaysItsAnimationAndFadesWithColourActions()
    {
        using var host = NewHost();
        var obj = host.Engine.CreateObject("Coin");
        var atlas = AtlasOn(obj, Atlas);
        var batch = obj.AddComponent<SpriteManager>();
        var data = obj.AddComponent<SpriteData>();
        data._SpriteManager = batch;
        data._SpriteAtlasDataHandler = atlas;
        data._SpriteFrameName = "a";
        data.mfInversePTMRatio = 0.01f;
        data._ArrAnimationdata = [Animation("Spin", 10, -1, "a", "b")];
        // Asked for before the first step, while there is no sprite yet; the request has to be
        // held until the quad is made.
        data.runAnimationWithAnimationName("Spin");
        host.Step(2);

        var sprite = data._Sprite!;
        // Sixteen pixels times the ratio 0.01 make 0.16 units on each side.
        Assert.Equal(new Vector3(0.16f, 0.16f, 1f), sprite.Transform.LocalScale);
        Assert.Equal("Spin", sprite.Playing);
        host.StepSeconds(0.15f);
        // By now frame b is showing, whose left edge is 16/64 = 0.25.
        Assert.Equal(0.25f, sprite.GetComponent<UiImage>()!.UvRect.X);

        var fade = host.Engine.CreateObject("Fade").AddComponent<CChangeColor>();
        fade.actionWith(sprite, Color.Clear, 0.2f);
        fade.runAction();
        // At 0.02 seconds a step the fade needs ten steps, and one more lets it finish on the
        // exact target colour.
        host.Step(11);
        Assert.Equal(Color.Clear, sprite.Color);

        data.removeSprite();
        host.Step();
        Assert.Empty(batch.Sprites);
    }

    /// <summary>
    /// A fixed seed keeps runs repeatable. The log stays off standard error but can still be
    /// searched by the tests.
    /// </summary>
    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    /// <summary>
    /// Parses the JSON text directly, where the shipped atlas is loaded by its path. The atlas is
    /// ready on return, before any step.
    /// </summary>
    private static SpriteAtlasDataHandler AtlasOn(GameObject obj, string text)
    {
        var atlas = obj.AddComponent<SpriteAtlasDataHandler>();
        atlas.ParseWithLightWeightParser(text);
        return atlas;
    }

    private static AnimationDataParams Animation(string name, int fps, int loops, params string[] frames) =>
        new() { _name = name, _fps = fps, _loopCycles = loops, _frameNames = frames };

    /// <summary>
    /// Returns the material as a function, so each call reads what the renderer holds at that
    /// moment and not what it held at set-up.
    /// </summary>
    private static (AnimationFrameHandler Handler, Func<Material> Material) Handler(HeadlessHost host, params AnimationDataParams[] animations)
    {
        var obj = host.Engine.CreateObject("Flame");
        var renderer = obj.AddComponent<MeshRenderer>();
        var handler = obj.AddComponent<AnimationFrameHandler>();
        handler._SpriteManager = obj.AddComponent<SpriteManager>();
        handler._SpriteAtlasDataHandler = AtlasOn(obj, Atlas);
        handler._SpriteFrameName = "a";
        handler._ArrAnimationdata = animations;
        return (handler, () => renderer.Material);
    }
}
