/*
 * Checks how menu items move, scale and fade into place, frame by frame on a headless host. Most
 * tests build an item with an entry animation, set its public fields, call
 * beginAnimationWithCallBack and step the host until the delay and the animation have run. The
 * fields must be set before that call, which corrects positions and scales for the screen's shape.
 * The last test covers MenuItemAnim, which can also play its entry backwards.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class ItemAnimationTests
{
    [Fact]
    public void OnANineBySixteenScreenABottomAlignedItemAtPointNineStartsAtPoint675WithItsHeightScaledDown()
    {
        using var host = NewHost();
        var (item, entry) = Item(host, new Vector3(0.2f, 0.9f, 0f));
        entry._Alignment = eGUIAlignment.Align_Down;
        entry._EndPos = new Vector3(0.5f, 0.9f, 0f);
        entry._StartScale = new Vector2(1f, 1f);
        entry._EndScale = new Vector2(0.4f, 0.2f);

        entry.beginAnimationWithCallBack(null);

        // The screen is 540 by 960, so its ratio is 0.5625 and the multiplier is 0.75 / 0.5625,
        // about 1.333. Heights are divided by it: 0.9 becomes 0.675, a scale of 1 becomes 0.75,
        // and 0.2 becomes 0.15.
        Assert.Equal(0.75f / 0.5625f, entry.mfResMultiplier, 1e-6f);
        Assert.Equal(0.675f, item.Transform.LocalPosition.Y, 1e-6f);
        Assert.Equal(0.675f, entry._EndPos.Y, 1e-6f);
        Assert.Equal(0.75f, item.Transform.LocalScale.Y, 1e-6f);
        Assert.Equal(0.15f, entry._EndScale.Y, 1e-6f);

        // The correction is written back to the fields, so a second call shrinks the end position
        // again: 0.675 × 0.75 = 0.50625. Set the fields afresh before replaying an entry.
        entry.beginAnimationWithCallBack(null);
        Assert.Equal(0.50625f, entry._EndPos.Y, 1e-6f);
    }

    /// <summary>
    /// Each alignment keeps its own fixed line while distances shrink by 0.75. Centre gives 0.5 +
    /// 0.3 × 0.75 = 0.725, up gives 1 - 0.2 × 0.75 = 0.85, and none leaves 0.8 as it is.
    /// </summary>
    [Theory]
    [InlineData(eGUIAlignment.Align_Center, 0.8f, 0.725f)]
    [InlineData(eGUIAlignment.Align_Up, 0.8f, 0.85f)]
    [InlineData(eGUIAlignment.Align_None, 0.8f, 0.8f)]
    public void TheOtherAlignmentsFollowTheScreensProportions(eGUIAlignment alignment, float y, float expected)
    {
        using var host = NewHost();
        var (item, entry) = Item(host, new Vector3(0.5f, y, 0f));
        entry._Alignment = alignment;

        entry.beginAnimationWithCallBack(null);

        Assert.Equal(expected, item.Transform.LocalPosition.Y, 1e-6f);
    }

    [Fact]
    public void WithoutAnimationTheItemWaitsItsDelayThenJumpsToItsEndAndReportsInThatFrame()
    {
        using var host = NewHost();
        var (item, entry) = Item(host, new Vector3(0.1f, 0.1f, 2f));
        entry._actionType = EaseActionType.EaseNone;
        entry._InitialStartDelay = 0.2f;
        entry._EndPos = new Vector3(0.5f, 0.6f, 2f);
        entry._EndColor = new Color(1f, 0f, 0f, 1f);
        var reported = new List<long>();
        entry.beginAnimationWithCallBack(_ => reported.Add(host.Engine.Time.FrameCount));

        // The two runs of steps bracket the 0.2 second delay: after 8 frames the item has not
        // moved, and after 13 it is at its end with its final colour and has reported once.
        host.Step(8);
        Assert.Equal(new Vector3(0.1f, 0.1f, 2f), item.Transform.LocalPosition);
        host.Step(5);

        Assert.Single(reported);
        Assert.Equal(new Vector3(0.5f, 0.6f, 2f), item.Transform.LocalPosition);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), item.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void AFadedInImageStartsClearAndTheUnEasedFadeOutlastsTheMove()
    {
        using var host = NewHost();
        host.FrameSeconds = 1f / 30f;
        var (item, entry) = Item(host, new Vector3(0f, 0f, 0f));
        entry._InitialStartDelay = 0f;
        entry._EndPos = new Vector3(1f, 0f, 0f);
        var reported = 0;
        entry.beginAnimationWithCallBack(_ => reported++);

        host.Step(2);
        Assert.Equal(0.01f, item.GetComponent<UiImage>()!.Color.A, 1e-5f);

        // At 30 frames a second this is frame 36, or 1.2 seconds. The move is over but the fade is
        // not, and the callback waits for the longer of the two.
        host.Step(34);
        Assert.Equal(1f, item.Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(0, reported);

        host.Step(20);
        Assert.Equal(1, reported);
        Assert.Equal(Color.NeutralTint.A, item.GetComponent<UiImage>()!.Color.A, 1e-5f);
    }

    /// <summary>
    /// With no image or text there is nothing to fade, so the callback must not depend on a fade
    /// finishing.
    /// </summary>
    [Fact]
    public void AnItemWithNeitherImageNorTextStillMovesAndReports()
    {
        using var host = NewHost();
        var item = host.Engine.CreateObject("Group");
        var entry = item.AddComponent<MenuItemEntryAnim>();
        entry._InitialStartDelay = 0f;
        entry._EndPos = new Vector3(1f, 0f, 0f);
        var reported = 0;
        entry.beginAnimationWithCallBack(_ => reported++);

        host.StepSeconds(1.5f);

        Assert.Equal(1, reported);
        Assert.Equal(1f, item.Transform.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void ATextItemAlwaysFadesToItsTextColour()
    {
        using var host = NewHost();
        var obj = host.Engine.CreateObject("Caption");
        var text = obj.AddComponent<UiText>();
        var entry = obj.AddComponent<MenuItemEntryAnim>();
        entry._InitialStartDelay = 0f;
        entry._duration = 0.1f;
        // The two colours differ on purpose: a text item must end on _textColor and ignore
        // _EndColor.
        entry._EndColor = new Color(0f, 1f, 0f, 1f);
        entry._textColor = new Color(1f, 0.8f, 0.2f, 1f);
        entry.beginAnimationWithCallBack(null);

        host.Step(10);

        Assert.Equal(new Color(1f, 0.8f, 0.2f, 1f), text.Color);
    }

    [Fact]
    public void TheAnimationObjectsAreNamedAndEndWithTheirItem()
    {
        using var host = NewHost();
        var (item, entry) = Item(host, Vector3.Zero);
        entry._InitialStartDelay = 0.1f;
        entry.beginAnimationWithCallBack(null);
        // mAnimObj first holds the object that waits out the delay and then the one that runs the
        // animation, so read it again after the delay.
        Assert.Equal("BeginAnim Delay", entry.mAnimObj!.Name);

        host.Step(6);
        Assert.Equal("BeginAnimation Panel", entry.mAnimObj!.Name);

        host.Engine.Destroy(item);
        host.Step();
        // Animation objects are separate from the item, so destroying it must remove them too. The
        // shared name prefix catches both kinds.
        Assert.DoesNotContain(host.Engine.Objects, o => o.Name.StartsWith("BeginAnim", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOlderItemAnimationEntersAndItsHookCanSendItBackTheWayItCame()
    {
        using var host = NewHost();
        var item = host.Engine.CreateObject("Badge");
        item.AddComponent<UiImage>();
        var anim = item.AddComponent<MenuItemAnim>();
        anim._StartPos = new Vector3(0.1f, 0.2f, 0f);
        anim._EndPos = new Vector3(0.6f, 0.7f, 0f);
        anim._InitialStartDelay = 0f;
        anim._InitialExitDelay = 0f;
        anim._duration = 0.2f;
        var events = new List<string>();
        anim.beginAnimationWithCallBack(() =>
        {
            events.Add("in");
            // The exit starts inside the entry's own callback, so the animation must already
            // accept a new run at that moment.
            anim.beginReverseAnimationWithCallBack(() => events.Add("out"));
        });

        // Stops in the frame where the entry reports, before the exit has moved or faded the item,
        // so its end state can still be seen.
        Assert.True(host.StepUntil(() => events.Count == 1, 1f));
        Assert.Equal(0.6f, item.Transform.Position.X, 1e-5f);
        Assert.Equal(1f, item.GetComponent<UiImage>()!.Color.A, 1e-5f);

        host.StepSeconds(0.5f);
        Assert.Equal(["in", "out"], events);
        Assert.Equal(0.1f, item.Transform.Position.X, 1e-5f);
        Assert.Equal(Color.Clear, item.GetComponent<UiImage>()!.Color);
    }

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    /// <summary>
    /// Returns an item whose entry has not begun, leaving the caller to set the fields first. The
    /// given position is where it starts.
    /// </summary>
    private static (GameObject Item, MenuItemEntryAnim Entry) Item(HeadlessHost host, Vector3 position)
    {
        var item = host.Engine.CreateObject("Panel");
        item.Transform.LocalPosition = position;
        item.AddComponent<UiImage>();
        var entry = item.AddComponent<MenuItemEntryAnim>();
        return (item, entry);
    }
}
