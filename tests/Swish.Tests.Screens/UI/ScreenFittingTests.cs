/*
 * Checks how the view is fitted to different screen shapes, and how the rating pop-up reacts to
 * its stars. The fitting tests give the headless host a window size and compare the camera's
 * numbers with worked values. The rating tests build a UtilityManager by hand, choose stars by
 * index from 0 and then submit, which leads either to the feedback panel or to the store page.
 */
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class ScreenFittingTests
{
    [Fact]
    public void AnOrthographicCameraOnATallScreenSeesMoreVertically()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false }, 1080, 1920);
        host.Engine.Build(() =>
        {
            // The size is checked without a step, so the fit must be done by the time Build
            // returns. At 1080 by 1920 the multiplier is 0.75, and 6.6667 is 5 / 0.75.
            var obj = host.Engine.CreateObject("Camera");
            obj.AddComponent<Camera>().Orthographic = true;
            obj.AddComponent<ScreenAdjust>();
        });

        var adjust = host.Engine.FindComponent<ScreenAdjust>()!;
        Assert.Equal(0.75f, adjust.mfMultiplier, 1e-6f);
        Assert.Equal(6.6667f, host.Engine.FindComponent<Camera>()!.OrthographicSize, 1e-3f);
    }

    /// <summary>
    /// The rows follow a 1470 by 1100 reference, where the ratio is 2. At 1920 by 1080 the height
    /// limits: 2 * 1080 / 1100 = 1.9636, the view is 1470 * 1080 / 1100 = 1443.3 pixels wide, or
    /// 0.7517 of the window, and half the rest, 0.1241, lies on each side. At 1080 by 1920 the
    /// width limits, leaving bands above and below.
    /// </summary>
    [Theory]
    [InlineData(1470, 1100, 2f, false, 0f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, 1.9636364f, true, 0.12414772f, 0f, 0.7517046f, 1f)]
    [InlineData(1080, 1920, 1.4693878f, false, 0f, 0.28954083f, 1f, 0.42091838f)]
    public void TheViewportKeepsTheReferenceProportionsCentred(int width, int height, float ratio, bool tooWide, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false }, width, height);
        var obj = host.Engine.CreateObject("Camera");
        var camera = obj.AddComponent<Camera>();
        var viewport = obj.AddComponent<ResizingViewport>();

        host.Step();

        Assert.Equal(ratio, viewport.ratio, 1e-4f);
        Assert.Equal(tooWide, viewport.isTooWide);
        Assert.Equal(x, camera.Rect.X, 1e-4f);
        Assert.Equal(y, camera.Rect.Y, 1e-4f);
        Assert.Equal(w, camera.Rect.Width, 1e-4f);
        Assert.Equal(h, camera.Rect.Height, 1e-4f);
        Assert.NotNull(host.Engine.Find("ResizingDefaultSizes"));
    }

    [Fact]
    public void ChoosingTheThirdStarThenTheFirstLeavesOneYellowStarAndALowRatingAsksForFeedback()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var pop = host.Engine.CreateObject("RatePopUp");
        var rating = pop.AddComponent<UtilityManager>();
        rating.stars = Enumerable.Range(0, 5).Select(i => host.Engine.CreateObject($"Star{i}", pop.Transform).AddComponent<UiImage>()).ToArray();
        rating.feedBackPop = host.Engine.CreateObject("FeedBack");
        rating.feedBackPop.SetActive(false);

        // The second, lower choice must turn the extra stars white again. Index 0 is a rating of
        // 1, low enough for Submit to show the feedback panel and keep the pop-up open.
        rating.StarSelected(2);
        rating.StarSelected(0);
        rating.Submit();
        host.Step();

        Assert.Equal(1, rating.rate);
        var yellow = Color.FromBytes(255, 235, 4);
        Assert.Equal([yellow, Color.White, Color.White, Color.White, Color.White], rating.stars.Select(s => s!.Color));
        Assert.True(rating.feedBackPop.ActiveSelf);
        Assert.False(pop.IsDestroyed);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, true)]
    [InlineData(5, true, true)]
    public void SubmittingAGoodRatingOpensTheStorePageAndClosesThePopUp(int stars, bool opened, bool closed)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var pop = host.Engine.CreateObject("RatePopUp");
        var rating = pop.AddComponent<UtilityManager>();
        var opens = 0;
        rating.openStorePage = () => opens++;
        // With 0 stars nothing is chosen before Submit, which must then do no more than a low
        // rating does. The limit lies between 2 and 3 stars.
        if (stars > 0)
        {
            rating.StarSelected(stars - 1);
        }

        // No stars or feedback panel are assigned here, so Submit has to work without them for low
        // ratings too.
        rating.Submit();

        Assert.Equal(opened, opens == 1);
        Assert.Equal(closed, pop.IsDestroyed);
    }
}
