using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GetMoreScreen": in Persian, Sudden Death asks first whether the player wants more lives; yes leads to the continue offer (while one is left), no ends the game.</summary>
public sealed class GetMoreScreenGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick() || MainGameManager.instance is not { } game)
        {
            return;
        }

        switch (item.Name)
        {
            case "GetMoreButton":
                ContinueDecision.Decide(game, _screenManager);
                break;
            case "GameOverButton":
                EndGame(game);
                break;
        }
    }

    protected override void Update()
    {
        if (BackKeyPressed() && MainGameManager.instance is { } game)
        {
            EndGame(game);
        }
    }

    private void EndGame(MainGameManager game) => ContinueDecision.EndGame(game, _screenManager);
}
