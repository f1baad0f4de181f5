using System.Numerics;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>The board display dialog: the scores of one board, best first, and a way out.</summary>
public sealed class OnlineBoardGUIItemsManager : GUIItemsManager
{
    // Where the first row sits, in viewport fractions from the bottom, and how far apart rows are.
    private const float FirstRowY = 1f - (290f / 960f);
    private const float RowStep = 46f / 960f;

    /// <summary>The board listed.</summary>
    public string BoardId { get; set; } = "";

    /// <summary>The label naming the board.</summary>
    public UiText? BoardName { get; set; }

    /// <summary>Shown when the board came back without rows, or did not come back at all.</summary>
    public GameObject? EmptyText { get; set; }

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (AcceptsClick() && item.Name is "CloseButton" or "OkButton" or "Dim")
        {
            _screenManager?.closeScreenManager();
        }
    }

    protected override void Start()
    {
        base.Start();
        ScreenItems.SetShown(EmptyText, false);
        if (BoardName is not null)
        {
            BoardName.Text = BoardTitle();
        }

        // The rows come after the dialog's items are counted: they arrive later and have no entry of their own.
        var rows = Engine.CreateObject("Rows", Transform);
        rows.Transform.LocalPosition = new Vector3(0f, FirstRowY, 1f);
        rows.AddComponent<RowStack>().Step = RowStep;
        var list = rows.AddComponent<LeaderBoard>();
        list.cellStruct = Engine.Templates.Find(OnlineBoardRowTemplate.Name) ?? Engine.Templates.Add(OnlineBoardRowTemplate.Create());
        list.contentTrans = rows.Transform;
        list.BoardId = BoardId;
        list.Listed = count => ScreenItems.SetShown(EmptyText, count == 0);
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.closeScreenManager();
        }
    }

    private string BoardTitle()
    {
        var index = Engine.Services.Settings.LeaderboardIds.ToList().IndexOf(BoardId);
        return index switch
        {
            0 => Captions.Text("TimeAttack", "TIME ATTACK"),
            1 => Captions.Text("SuddenDeath", "SUDDEN DEATH"),
            2 => Captions.Text("Challenges", "CHALLENGES"),
            _ => BoardId,
        };
    }
}
