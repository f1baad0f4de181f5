using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>Shows one screen of its set at a time; asking for another by name replaces the shown one.</summary>
/// <remarks>
/// Screens are fresh copies of their templates, made under the scene object "Canvas" and named
/// "Name(Clone)". A pop-up manager is a copy of a manager template with <see cref="first"/> set before its
/// first frame, so it shows only the dialog asked of it; <see cref="closeScreenManager"/> removes both.
/// </remarks>
public sealed class ScreenManager : Component
{
    /// <summary>The screens this manager can show; a screen is asked for by its template's name.</summary>
    public Template[]? _GUIItmManagerArr;

    public GUIItemsManager? mcurGUIItemsManager;
    public string? mStrNextScreenToLoad;
    public bool mbShouldRemove;
    public actionComplete? onScreenExitComplete;
    public string userdata = "";
    public subScreenDelegateFunction? subScreenDelegate;
    public subScreenCallBackDelegateFunction? subScreenPreEntryDelegate;
    public subScreenCallBackDelegateFunction? subAnimationEntryCompleteDelegate;
    public subScreenCallBackDelegateFunction? subAnimationExitCompleteDelegate;

    /// <summary>The screen shown first; the first template when empty.</summary>
    public string defaultScreen = "";

    /// <summary>Set by a caller that asks for a screen before this manager's first frame: the default screen is not shown.</summary>
    public bool first;

    public delegate void subScreenDelegateFunction(GUIItem item);

    public delegate void subScreenCallBackDelegateFunction();

    /// <summary>The line logged when a screen is asked for by a name this manager has no template of.</summary>
    public static string UnknownScreenLine(string name) => $"Screen manager has no screen named {name}";

    /// <summary>Asks for the screen of template <paramref name="strName"/>; an unknown name records the request, logs it and changes nothing else.</summary>
    public void LoadScreen(string strName)
    {
        mStrNextScreenToLoad = strName;
        var template = _GUIItmManagerArr?.FirstOrDefault(t => t.Name == strName);
        if (template is null)
        {
            // A button that asks for a screen that does not exist is a fault of the game; saying so finds it.
            Engine.Log.Write(UnknownScreenLine(strName));
            return;
        }

        if (mcurGUIItemsManager is null)
        {
            Show(template);
            return;
        }

        // The shown screen is not animated out: its exit hook removes it and loads the stored name.
        mcurGUIItemsManager.onExitCompleteCallBack?.Invoke();
    }

    /// <summary>Removes the shown screen and this manager; without a screen it only marks the manager for removal.</summary>
    public void closeScreenManager()
    {
        mbShouldRemove = true;
        mcurGUIItemsManager?.onExitCompleteCallBack?.Invoke();
    }

    /// <summary>Holds the shown screen's buttons and back key while a dialog of another layer covers it.</summary>
    public void DisableInput() => mcurGUIItemsManager?.HoldInput(true);

    /// <summary>Gives the shown screen its buttons and back key again.</summary>
    public void EnableInput() => mcurGUIItemsManager?.HoldInput(false);

    public void onEnterCompleteCallBack() => subAnimationEntryCompleteDelegate?.Invoke();

    public void onExitCompleteCallBack()
    {
        subAnimationExitCompleteDelegate?.Invoke();
        if (mbShouldRemove)
        {
            onScreenExitComplete?.Invoke();
            Engine.Destroy(mcurGUIItemsManager?.GameObject);
            Engine.Destroy(GameObject);
            return;
        }

        Engine.Destroy(mcurGUIItemsManager?.GameObject);
        mcurGUIItemsManager = null;
        if (mStrNextScreenToLoad is not null)
        {
            LoadScreen(mStrNextScreenToLoad);
        }
    }

    protected override void Start()
    {
        if (first)
        {
            return;
        }

        if (_GUIItmManagerArr is { Length: > 0 } && defaultScreen.Length == 0)
        {
            LoadScreen(_GUIItmManagerArr[0].Name);
        }
        else if (defaultScreen.Length > 0)
        {
            LoadScreen(defaultScreen);
        }
    }

    private void Show(Template template)
    {
        var canvas = Engine.Find("Canvas");
        if (canvas is null)
        {
            Engine.Log.Write("Missing Canvas");
        }

        var screen = Engine.Instantiate(template, canvas?.Transform);
        var controller = screen.GetComponent<GUIItemsManager>();
        if (controller is null)
        {
            Engine.Log.Write($"Screen {template.Name} has no screen controller");
            Engine.Destroy(screen);
            return;
        }

        mcurGUIItemsManager = controller;
        controller.onEnterCompleteCallBack = onEnterCompleteCallBack;
        controller.onExitCompleteCallBack = onExitCompleteCallBack;
        controller._screenManager = this;
        subScreenPreEntryDelegate?.Invoke();
    }
}
