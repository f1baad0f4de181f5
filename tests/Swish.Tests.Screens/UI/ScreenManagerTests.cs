/*
 * Checks the life of a screen under its ScreenManager: loading, entering item by item, settling,
 * taking input, exiting and being replaced or closed. ScreenRig supplies the engine and the
 * managers, and RecordingScreen notes the clicks and back keys it accepted. A load takes effect
 * when the host steps, and a screen takes input only after it has settled, so the waits before
 * each check are part of what is tested. The times depend on the rig's screen A having three
 * items.
 */
using Swish.Game.UI;
using Swish.Platform.Input;

namespace Swish.Tests.UI;

public sealed class ScreenManagerTests
{
    [Fact]
    public void TheDefaultScreenComesInAndSettlesOnlyWhenEveryItemHasEntered()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.Step();
        var screen = rig.Shown(manager)!;
        Assert.Equal("A(Clone)", screen.Name);
        Assert.Same(rig.Engine.Find("Canvas")!.Transform, screen.Transform.Parent);

        // After 0.4 seconds two of the three items are in, so the screen must still be entering;
        // by 0.8 the third has arrived and it settles.
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Enter, screen.State);
        Assert.Equal(2, screen.numberOfActiveItems);

        rig.Host.StepSeconds(0.4f);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Settled, screen.State);
        Assert.Equal(3, screen.numberOfActiveItems);
    }

    [Fact]
    public void ClicksBeforeTheScreenSettlesAreIgnoredAndTakenByNameAfterwards()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.Step(3);
        var screen = rig.Shown(manager)!;

        // Click returns true although the screen ignores it, because the button was hit and the
        // refusal comes from the screen. The empty list is the real check.
        Assert.True(rig.Host.Click("Item0"));
        Assert.Empty(screen.Clicks);

        // The wait covers both the entrance and the half second after settling in which taps are
        // still refused.
        rig.Host.StepSeconds(1.5f);
        Assert.True(rig.Host.Click("Item2"));
        Assert.True(rig.Host.Click("Item0"));
        Assert.Equal(["Item2", "Item0"], screen.Clicks);
    }

    // Seconds after the screen settled at which the finger went down (below zero: while the screen came in) and
    // came up again, and whether the tap counts.
    [Theory]
    [InlineData(-1f, 0.7f, false)]
    [InlineData(0f, 0.1f, false)]
    [InlineData(0.3f, 0.8f, false)]
    [InlineData(0.52f, 0.6f, true)]
    [InlineData(2f, 2.1f, true)]
    public void ATapBegunBeforeTheScreenSettledOrHalfASecondAfterDoesNothingOnIt(float down, float up, bool taken)
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.Step();
        var screen = rig.Shown(manager)!;
        // The centre is read while the screen is still coming in, and the same point is used for
        // presses made after it has settled.
        var centre = rig.Engine.Ui.CentreOf("Item0")!.Value;
        // A negative value only means "before settling"; its size isn't used. That press is held
        // through the entrance, and its release at 0.7 seconds is past the guard yet must not
        // count.
        if (down < 0f)
        {
            rig.Host.PointerDown(centre);
        }

        Assert.True(rig.Host.StepUntil(() => screen.State == eGUI_ITEMS_MANAGER_STATE.Settled, 2f));
        var settled = rig.Engine.Time.Time;
        if (down >= 0f)
        {
            // The millisecond of slack keeps rounding in the summed frame times from pushing the
            // press one frame later. In the 0.3 to 0.8 row the release is past the half second but
            // the press isn't, so the moment of the press decides.
            rig.Host.StepUntil(() => rig.Engine.Time.Time >= settled + down - 0.001f, 3f);
            rig.Host.PointerDown(centre);
        }

        rig.Host.StepUntil(() => rig.Engine.Time.Time >= settled + up - 0.001f, 3f);
        rig.Host.PointerUp();

        Assert.Equal(taken ? ["Item0"] : [], screen.Clicks);
    }

    [Fact]
    public void AHeldButtonLooksPressedWhileThePointerStaysOnIt()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.StepSeconds(1.5f);
        var item = rig.Shown(manager)!._menuItems[0];
        var image = item.GetComponent<Swish.Platform.UI.UiImage>()!;
        // The resting look is kept so that the check after the pointer leaves can demand exactly
        // the same scale and colour, not just something close.
        var (scale, colour) = (item.Transform.LocalScale, image.Color);

        rig.Host.PointerDown(rig.Engine.Ui.CentreOf("Item0")!.Value);
        Assert.Equal(scale.X * Button.PressedScale, item.Transform.LocalScale.X, 1e-6f);
        Assert.True(image.Color.R < colour.R);

        // The pointer is still down here; leaving the button is enough to restore its look,
        // without a release.
        rig.Host.MovePointer(new System.Numerics.Vector2(5f, 5f));
        rig.Host.Step();
        Assert.Equal(scale, item.Transform.LocalScale);
        Assert.Equal(colour, image.Color);
        rig.Host.PointerUp();
    }

    [Fact]
    public void TheBackKeyDoesNothingUntilTheScreenSettlesAndActsOncePerArming()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.Step(3);
        var screen = rig.Shown(manager)!;

        rig.Host.PressKey(KeyCode.Escape);
        Assert.Equal(0, screen.Backs);

        rig.Host.StepSeconds(1f);
        // RecordingScreen stays open after going back, so the second press reaches the same
        // settled screen and shows that one arming is used up by one press.
        rig.Host.PressKey(KeyCode.Escape);
        rig.Host.PressKey(KeyCode.Escape);
        Assert.Equal(1, screen.Backs);
    }

    [Fact]
    public void LoadingTheShownScreenAgainMakesAFreshCopyThatEntersAgain()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.StepSeconds(1f);
        var old = rig.Shown(manager)!;

        // Asking for the screen already shown is not skipped: the old copy is destroyed and the
        // new one starts from Enter, so references to the old one must not be kept.
        manager.LoadScreen("A");
        rig.Host.Step();

        var fresh = rig.Shown(manager)!;
        Assert.NotSame(old, fresh);
        Assert.True(old.GameObject.IsDestroyed);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Enter, fresh.State);
        Assert.Single(rig.Engine.Objects, o => o.Name == "A(Clone)");
    }

    [Fact]
    public void TwoLoadsInOneFrameLeaveTheLast()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.Step();

        // Neither B nor the first screen may be left behind; a leftover copy would stay on view
        // under the dialog.
        manager.LoadScreen("B");
        manager.LoadScreen("Dialog");
        rig.Host.Step();

        Assert.Equal("Dialog(Clone)", rig.Shown(manager)!.Name);
        Assert.DoesNotContain(rig.Engine.Objects, o => o.Name is "A(Clone)" or "B(Clone)");
    }

    [Fact]
    public void AnUnknownNameRecordsTheRequestAndLogsItWithoutChangingTheScreen()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.StepSeconds(1f);
        var shown = rig.Shown(manager);

        manager.LoadScreen("Nowhere");
        // Names are matched by case, so "a" doesn't find screen A.
        manager.LoadScreen("a");
        rig.Host.Step();

        Assert.Same(shown, rig.Shown(manager));
        // The requested name is stored even when no screen has it, so this field can't be read as
        // the name of the screen on show.
        Assert.Equal("a", manager.mStrNextScreenToLoad);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Settled, shown!.State);
        Assert.Contains(ScreenManager.UnknownScreenLine("Nowhere"), rig.Host.Engine.Log.Lines);
        Assert.Contains(ScreenManager.UnknownScreenLine("a"), rig.Host.Engine.Log.Lines);
    }

    [Theory]
    [InlineData(true, "Dialog(Clone)")]
    [InlineData(false, "Tips(Clone)")]
    public void APopUpManagerWithFirstShowsTheAskedDialogAndWithoutItItsDefault(bool first, string shown)
    {
        using var rig = new ScreenRig();
        rig.Manager("ScreenManager");
        rig.Host.Step();

        // The manager's default is Tips, and Dialog is asked for before its first step. The flag
        // decides which of the two wins, and only one of them may exist afterwards; A(Clone) is
        // left out of the count because it belongs to the main manager.
        var popUp = rig.Manager("PopUpScreenManager", first, "Tips", "Dialog", "Tips");
        popUp.LoadScreen("Dialog");
        rig.Host.Step(2);

        Assert.Equal(shown, rig.Shown(popUp)!.Name);
        Assert.Single(rig.Engine.Objects, o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && o.Name != "A(Clone)");
    }

    [Fact]
    public void ClosingAPopUpManagerRemovesItsDialogAndItself()
    {
        using var rig = new ScreenRig();
        var main = rig.Manager("ScreenManager");
        var popUp = rig.Manager("PopUpScreenManager", true, "", "Dialog");
        popUp.LoadScreen("Dialog");
        rig.Host.Step();
        var closed = 0;
        popUp.onScreenExitComplete = () => closed++;

        // Closing runs the exit callback once and removes the dialog together with its manager,
        // while the main manager's screen stays.
        popUp.closeScreenManager();
        rig.Host.Step();

        Assert.Equal(1, closed);
        Assert.Null(rig.Engine.Find("PopUpScreenManager"));
        Assert.Null(rig.Engine.Find("Dialog(Clone)"));
        Assert.NotNull(rig.Shown(main));
    }

    [Fact]
    public void ClosingAManagerWithoutAScreenOnlyMarksIt()
    {
        using var rig = new ScreenRig();
        var popUp = rig.Manager("PopUpScreenManager", true, "", "Dialog");

        popUp.closeScreenManager();
        rig.Host.Step();

        // With no screen to take out, the manager is only flagged and its object is still there
        // after a step, so a caller can't count on it being gone.
        Assert.True(popUp.mbShouldRemove);
        Assert.NotNull(rig.Engine.Find("PopUpScreenManager"));
    }

    [Fact]
    public void AnExitCountsTheItemsDownAndCompletesAfterTheLast()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.StepSeconds(1f);
        var screen = rig.Shown(manager)!;
        var exited = 0;
        screen.onExitCompleteCallBack = () => exited++;

        // Setting the state is what starts the exit. The count falls from 3 to 1 after 0.3 seconds
        // and to 0 by 0.6, and only then does the state become ExitComplete and the callback run.
        screen.State = eGUI_ITEMS_MANAGER_STATE.Exiting;
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(1, screen.numberOfActiveItems);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Exiting, screen.State);

        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0, screen.numberOfActiveItems);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.ExitComplete, screen.State);
        Assert.Equal(1, exited);
    }

    [Fact]
    public void DisablingInputReachesEveryButtonOfTheShownScreen()
    {
        using var rig = new ScreenRig();
        var manager = rig.Manager("ScreenManager");
        rig.Host.StepSeconds(1f);

        manager.DisableInput();
        // The list is taken once and checked again after EnableInput, so the same button objects
        // must be switched off and on.
        var buttons = rig.Shown(manager)!._menuItems.Select(i => i.GetComponent<Button>()!).ToList();
        Assert.All(buttons, b => Assert.False(b.mbRespondsToInput));

        manager.EnableInput();
        Assert.All(buttons, b => Assert.True(b.mbRespondsToInput));
    }
}
