using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Answers the games service's requests for its board display with the "OnlineBoard" dialog over the current screen.</summary>
public sealed class OnlineBoardDisplay : Component
{
    private ScreenManager? layer;

    /// <summary>Opens the board display of <paramref name="boardId"/>, unless one is open already.</summary>
    public void Show(string boardId)
    {
        ArgumentNullException.ThrowIfNull(boardId);
        if (layer is not null && !layer.GameObject.IsDestroyed)
        {
            return;
        }

        var holder = Engine.CreateObject("OnlineBoardLayer", Engine.Find("Canvas")?.Transform);
        layer = holder.AddComponent<ScreenManager>();
        layer._GUIItmManagerArr = [OnlineBoardTemplate.Create()];
        layer.first = true;
        layer.LoadScreen(OnlineBoardTemplate.Name);
        if (layer.mcurGUIItemsManager is OnlineBoardGUIItemsManager board)
        {
            board.BoardId = boardId;
        }
    }

    protected override void Start() => Engine.Services.GamesService.BoardDisplayRequested += Show;

    protected override void OnDestroy() => Engine.Services.GamesService.BoardDisplayRequested -= Show;
}
