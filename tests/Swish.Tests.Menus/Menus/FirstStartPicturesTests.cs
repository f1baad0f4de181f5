using Swish.Game.Screens;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.UI;
using Swish.Tests.Storage;

namespace Swish.Tests.Menus;

/// <summary>A first start paints only what its first screens show: every screen opened after it still shows each of its pictures whole.</summary>
public sealed class FirstStartPicturesTests
{
    [Theory]
    [InlineData("StoreButton", ScreenNames.Shop)]
    [InlineData("StatsButton", ScreenNames.Stats)]
    [InlineData("SettingButton,MoreSettings", ScreenNames.Settings)]
    public void A_screen_first_opened_after_a_first_start_shows_every_picture_painted(string clicks, string screen)
    {
        using var folder = new TempFolder();
        using var menu = MenuGame.StartKeepingPictures(folder.Path);
        AssertEveryPicturePainted(menu, "the main menu");

        foreach (var button in clicks.Split(','))
        {
            menu.Click(button);
        }

        Assert.True(menu.Host.StepUntil(() => menu.Engine.Find(screen + "(Clone)")?.GetComponent<GUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 10f), $"{screen} never settled");
        AssertEveryPicturePainted(menu, screen);
    }

    [Fact]
    public void Play_first_started_after_a_first_start_shows_the_court_painted()
    {
        using var folder = new TempFolder();
        using var menu = MenuGame.StartKeepingPictures(folder.Path);

        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        menu.WaitFor<GameplayScreenGUIItemsManager>();

        var court = AssertEveryPicturePainted(menu, "play", withCourt: true);
        Assert.Contains(court, picture => picture.Name == "WoodFloor");
        Assert.Contains(court, picture => picture.Name == "Ball Classic");
    }

    // Every picture on a shown item (and, in play, on the court's meshes), read as a window uploads it: painted then
    // if it never was. The menus cover the court, which is not drawn under them.
    private static List<Texture2D> AssertEveryPicturePainted(MenuGame menu, string where, bool withCourt = false)
    {
        var shown = menu.Engine.Objects
            .Where(o => !o.IsDestroyed && o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<UiImage>().Where(image => image.IsVisible).Select(image => image.Texture)
                .Concat(o.GetComponents<MeshRenderer>().Where(renderer => withCourt && renderer.Enabled).Select(renderer => renderer.Material.MainTexture)))
            .OfType<Texture2D>()
            .Distinct()
            .ToList();
        Assert.NotEmpty(shown);
        foreach (var picture in shown)
        {
            var pixels = new byte[picture.Width * picture.Height * 4];
            picture.CopyPixelsTo(pixels);
            Assert.True(pixels.Where((_, i) => i % 4 == 3).Any(alpha => alpha > 0), $"{picture.Name} on {where} shows nothing");
        }

        return shown;
    }
}
