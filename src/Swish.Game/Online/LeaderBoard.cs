using System.Globalization;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.Services;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>Lists an online board (Time Attack unless told otherwise): one row per score, the signed-in player's row first and in cyan.</summary>
/// <remarks>
/// A row made from <see cref="cellStruct"/> has the rank in child 0's child 0, the name in child 1 and the score in child 2.
/// A row whose score came with its replay opens it when tapped (<see cref="ServerReplayWatch"/>).
/// </remarks>
public sealed class LeaderBoard : Component
{
    private const int RowsShown = 25;

    private ServerReplayWatch? replays;

    /// <summary>The row template.</summary>
    public Template? cellStruct { get; set; }

    /// <summary>Where rows are made.</summary>
    public Transform? contentTrans { get; set; }

    /// <summary>The board listed; empty for the Time Attack board, the first of the settings.</summary>
    public string BoardId { get; set; } = "";

    /// <summary>Told how many rows the board came back with (0 when it could not be read).</summary>
    public Action<int>? Listed { get; set; }

    /// <summary>Asks for the board's scores and makes a row for each when they arrive; the text is not used.</summary>
    public void LeaderBoardList(string pText)
    {
        var service = Engine.Services.GamesService;
        var ids = Engine.Services.Settings.LeaderboardIds;
        var board = BoardId.Length > 0 ? BoardId : ids.FirstOrDefault() ?? "";
        if (board.Length == 0 || cellStruct is null)
        {
            Engine.Log.Write("No leaderboard to list");
            Listed?.Invoke(0);
            return;
        }

        service.LoadScores(board, RowsShown, scores =>
        {
            Engine.Log.Write($"Retrieved {scores.Count} scores");
            if (!GameObject.IsDestroyed)
            {
                Listed?.Invoke(scores.Count);
            }

            for (var i = 0; i < scores.Count; i++)
            {
                if (GameObject.IsDestroyed)
                {
                    return;
                }

                var row = Engine.Instantiate(cellStruct, contentTrans);
                SetText(row.Transform, 2, scores[i].Score.ToString(CultureInfo.InvariantCulture));
                if (row.Transform.ChildCount > 0)
                {
                    SetText(row.Transform.GetChild(0), 0, (i + 1).ToString(CultureInfo.InvariantCulture));
                }

                if (scores[i].ReplayUrl is { } replay)
                {
                    Watchable(row, replay);
                }

                service.LoadUsers([scores[i].UserId], profiles => ShowName(row, profiles.FirstOrDefault(), service.UserId));
            }
        });
    }

    protected override void Start() => LeaderBoardList("");

    // A row whose game the board keeps shows the play mark, and a tap on it watches that game.
    private void Watchable(GameObject row, string replay)
    {
        replays ??= new ServerReplayWatch(Engine);
        if (row.Transform.Find(OnlineBoardRowTemplate.Strip)?.GameObject is { } strip)
        {
            strip.AddComponent<UiButton>().Clicked += () => replays.Watch(replay);
        }

        if (row.Transform.Find(OnlineBoardRowTemplate.ReplayMark)?.GameObject.GetComponent<UiImage>() is { } mark)
        {
            mark.Enabled = true;
        }
    }

    // The signed-in player is known by id, not by name: on a shared board many players may share a name.
    private static void ShowName(GameObject row, PlayerProfile? profile, string signedInId)
    {
        if (row.IsDestroyed || profile is null || row.Transform.ChildCount < 2 || row.Transform.GetChild(1).GameObject.GetComponent<UiText>() is not { } label)
        {
            return;
        }

        label.Text = profile.UserName;
        if (profile.UserId == signedInId)
        {
            row.Transform.SetAsFirstSibling();
            label.Color = new Color(0f, 1f, 1f, 1f);
        }
    }

    private static void SetText(Transform parent, int child, string text)
    {
        if (child < parent.ChildCount && parent.GetChild(child).GameObject.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }
    }
}
