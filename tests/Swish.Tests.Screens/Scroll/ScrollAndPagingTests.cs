/*
 * Exercises ScrollAndPaging in its two modes, page by page and free scrolling, through the list
 * that ScrollRig builds: three pages of 4 units each unless a test configures otherwise. Settings
 * go in through the rig's callback, which runs while the list is being built, so they are in place
 * before its first frame. Tests then press, move and release the pointer and read the content
 * height, current page and input lock. Page n rests at 4 * (n - 1), and 50 pixels of drag move the
 * content by 1 unit.
 */
using System.Numerics;
using Swish.Game.Scroll;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Scroll;

public sealed class ScrollAndPagingTests
{
    [Theory]
    [InlineData(9f, 1)]
    [InlineData(10f, 2)]
    [InlineData(60f, 2)]
    public void AVerticalDragTurnsThePageUpwardsOnlyFromTenPixels(float pixelsUp, int page)
    {
        using var rig = new ScrollRig();

        // Nine pixels fall short of the threshold and the list returns to page 1 at height 0. Ten
        // turn to page 2 at height 4, and sixty still turn only one page.
        rig.DragVertically(ScrollRig.InBand, ScrollRig.InBand + pixelsUp);
        rig.Host.StepSeconds(2f);

        Assert.Equal(page, rig.Scroller._CurPage);
        Assert.Equal(4f * (page - 1), rig.ContentY, 1e-4f);
        Assert.False(rig.Scroller.inputDisabled);
    }

    [Theory]
    [InlineData(1, -20f)]
    [InlineData(3, 20f)]
    public void TheFirstAndLastPagesDoNotTurnPastTheEnds(int startPage, float pixelsUp)
    {
        using var rig = new ScrollRig(s => s._CurPage = startPage);
        rig.Scroller.SetPage(startPage);

        // On page 1 a downward drag has no earlier page to go to, and on page 3 an upward one has
        // no later page. Both are beyond the ten-pixel threshold, so only the ends hold them back,
        // at heights 0 and 8.
        rig.DragVertically(ScrollRig.InBand, ScrollRig.InBand + pixelsUp);
        rig.Host.StepSeconds(2f);

        Assert.Equal(startPage, rig.Scroller._CurPage);
        Assert.Equal(4f * (startPage - 1), rig.ContentY, 1e-4f);
    }

    [Theory]
    [InlineData(730f)]
    [InlineData(280f)]
    public void APressOutsideTheBandStartsNoDrag(float y)
    {
        using var rig = new ScrollRig();

        rig.Host.PointerDown(new Vector2(200f, y));
        // The move covers 100 pixels, ten times what turns a page, so it is the place of the press
        // that keeps the list still.
        rig.Host.MovePointer(new Vector2(200f, y + 100f));
        rig.Host.Step();

        Assert.False(rig.Scroller.mouseActive);
        Assert.Equal(0f, rig.ContentY);
    }

    [Fact]
    public void AReleaseOutsideTheBandIsNotSeenSoTheDragStaysActive()
    {
        using var rig = new ScrollRig();

        rig.DragVertically(ScrollRig.InBand, 100f);

        // The release at height 100 is below the band, so the drag is not ended and no page turns,
        // although the pointer has travelled 350 pixels.
        Assert.True(rig.Scroller.mouseActive);
        Assert.Equal(1, rig.Scroller._CurPage);
    }

    [Fact]
    public void ThreeFourUnitPagesStackUpwardsAndASnapOfThreeUnitsTakesPointThreeSeconds()
    {
        using var rig = new ScrollRig(s => s._InvertContol = true);
        Assert.Equal(12f, rig.Scroller._Bounds.height);
        Assert.Equal(new Vector2(0f, 4f), rig.Scroller.mPageSize);
        var dots = rig.Host.Engine.Objects.Where(o => o.Name == "PageDot(Clone)").Select(o => o.Transform.Position.X).ToArray();
        // Three dots spaced 0.05 apart are centred on the base position 0.5, which puts the middle
        // one exactly there.
        Assert.Equal([0.45f, 0.5f, 0.55f], dots, new ToleranceComparer(1e-6f));
        rig.Scroller.SetPage(2);

        // Fifty pixels up with inverted control carries the content from 4 to 5, then the snap goes on to page 3.
        rig.DragVertically(ScrollRig.InBand, ScrollRig.InBand + 50f);
        Assert.Equal(5f, rig.ContentY, 1e-4f);
        Assert.True(rig.Scroller.inputDisabled);

        // The remaining 3 units, from 5 to 8, take 0.3 seconds. The content is still short of 8
        // after 0.28 and has arrived by 0.32, when input is accepted again.
        rig.Host.StepSeconds(0.28f);
        Assert.True(rig.ContentY < 8f);
        rig.Host.StepSeconds(0.04f);
        Assert.Equal(8f, rig.ContentY);
        Assert.Equal(3, rig.Scroller._CurPage);
        Assert.False(rig.Scroller.inputDisabled);
    }

    [Fact]
    public void AQuickTapTurnsNoPageWhateverThePreviousDrag()
    {
        using var rig = new ScrollRig();
        rig.DragVertically(ScrollRig.InBand, ScrollRig.InBand + 20f);
        rig.Host.StepSeconds(1f);
        Assert.Equal(2, rig.Scroller._CurPage);

        // The tap lands 120 pixels from where the last drag ended. If the old pointer position
        // were still used as the start, that distance would count as a drag and turn a page.
        rig.Host.Tap(new Vector2(200f, ScrollRig.InBand - 100f));
        rig.Host.StepSeconds(1f);

        Assert.Equal(2, rig.Scroller._CurPage);
    }

    [Fact]
    public void ATurnedPageIsStoredUnderItsKey()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        // The rig borrows this host and does not dispose it, so the using declaration above is
        // what releases it. The store can be read before and after the drag on the same engine.
        var rig = new ScrollRig(s => s._SavePreviousPos = "Stats", host);
        Assert.Equal(1, host.Engine.Store.GetInt("StatsPageNumber"));

        rig.DragVertically(ScrollRig.InBand, ScrollRig.InBand + 30f);
        host.StepSeconds(1f);

        Assert.Equal(2, host.Engine.Store.GetInt("StatsPageNumber"));
    }

    [Theory]
    [InlineData("Stats", 2)]
    [InlineData("", 1)]
    public void AReopenedListShowsTheStoredPage(string key, int page)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        // Written before the rig is built, since the list reads its stored page while starting.
        host.Engine.Store.SetInt("StatsPageNumber", 2);

        var rig = new ScrollRig(s => s._SavePreviousPos = key, host);

        Assert.Equal(page, rig.Scroller._CurPage);
        Assert.Equal(4f * (page - 1), rig.ContentY, 1e-4f);
    }

    [Fact]
    public void AFreeListSpringsBackInsideItsBoundsOnRelease()
    {
        using var rig = new ScrollRig(s =>
        {
            s._pagingMode = false;
            s._Bounds = new ScrollRect(0f, 0f, 0f, 2f);
        });

        rig.DragVertically(ScrollRig.InBand, ScrollRig.InBand + 100f);
        // Without inversion the content moves against the pointer: 100 pixels up takes it 2 units
        // down, below the lower bound of 0. It is allowed there during the drag and returns only
        // after the release.
        Assert.Equal(-2f, rig.ContentY, 1e-4f);
        rig.Host.StepSeconds(0.5f);

        Assert.Equal(0f, rig.ContentY, 1e-4f);
    }

    [Fact]
    public void AFreeListWithoutBounceIsHeldInsideItsBoundsWhileDragging()
    {
        using var rig = new ScrollRig(s =>
        {
            s._pagingMode = false;
            s._bounceEffect = false;
            s._Bounds = new ScrollRect(0f, 0f, 0f, 2f);
        });

        rig.Host.PointerDown(new Vector2(200f, ScrollRig.InBand));
        rig.Host.MovePointer(new Vector2(200f, ScrollRig.InBand - 150f));
        rig.Host.Step();

        // The drag of 150 pixels down asks for 3 units, but the content stops at the upper bound
        // of 2 while the pointer is still held.
        Assert.Equal(2f, rig.ContentY, 1e-4f);
    }

    [Fact]
    public void AFreeListsIndicatorFollowsTheScrollFraction()
    {
        var indicator = new Swish.Platform.Scene.Template("Thumb", root => root.AddComponent<Swish.Platform.UI.UiImage>());
        using var rig = new ScrollRig(s =>
        {
            s._pagingMode = false;
            s._Pages = 4;
            s._ScrollData._IndicatorTemplate = indicator;
            s._ScrollData._StartPosition = new Vector3(0.9f, 0.2f, 0f);
            s._ScrollData._EndPosition = new Vector3(0.9f, 0.8f, 0f);
            s._ScrollData._alignCenterAccordingToScreen = false;
        });
        Assert.Equal(4f, rig.Scroller._Bounds.height);

        rig.Host.PointerDown(new Vector2(200f, ScrollRig.InBand));
        rig.Host.MovePointer(new Vector2(200f, ScrollRig.InBand - 50f));
        rig.Host.Step();

        var thumb = rig.Host.Engine.Find("Thumb(Clone)")!;
        // Fifty pixels move the content 1 unit out of a height of 4, a fraction of 0.25. The thumb
        // goes the same share of the way from 0.2 to 0.8: 0.2 + 0.25 * 0.6 = 0.35.
        Assert.Equal(0.25f, rig.Scroller.percentageDisplacement.Y, 1e-4f);
        Assert.Equal(0.35f, thumb.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void APageOutsideTheIndicatorRowIsReported()
    {
        using var rig = new ScrollRig();

        // The rig has three pages and so three dots. Page 4 is passed straight to the delegate,
        // because a drag cannot get past the last page.
        rig.Scroller._pagingDelegate!.OnPageChanged(4);

        Assert.True(rig.Host.Engine.Log.Contains("Paging index out of range"));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Floats that count as equal within the tolerance must share a hash code, and a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
