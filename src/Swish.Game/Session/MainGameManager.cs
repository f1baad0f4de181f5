using Swish.Game.Court;
using Swish.Game.Localisation;
using Swish.Game.Scoring;
using Swish.Game.Scroll;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The session controller: the mode, the running counters, the in-court board and the per-frame loop of play.</summary>
/// <remarks>Also the interface's shared memory: screens keep their return points and flags here.</remarks>
public sealed class MainGameManager : SingletonComponent<MainGameManager>, IStatisticsShownFlag
{
    private const float CaptionDelay = 0.6f;

    /// <summary>The lives a Sudden Death game starts with.</summary>
    public const int StartingLives = 5;

    private readonly NumberText clockText = new();
    private readonly NumberText livesText = new();
    private readonly NumberText scoreText = new();
    private readonly NumberText multiplierText = new("X");
    private readonly NumberText targetText = new();
    private float firstFrameTime = -1f;

    /// <summary>1 Time Attack, 2 Sudden Death, 3 Challenges; anything else leaves play idle.</summary>
    public int RunningMode { get; set; }

    public bool gamestart { get; set; }

    public bool isFromStarting { get; set; } = true;

    /// <summary>The clock ran out and the end-of-time screen is due.</summary>
    public bool isTriger { get; set; }

    public float startTime { get; set; }

    public int Life { get; set; }

    public int MultiplierValue { get; set; } = 1;

    public int TimeAttackScore { get; set; }

    public int SuddenDeathScore { get; set; }

    public int ChallengeModeScore { get; set; }

    public int BasketSinked { get; set; }

    public int tempBasketSinked { get; set; }

    public int HighestCombos { get; set; }

    public int getmoretimevalue1 { get; set; }

    public int getmoretimevalue2 { get; set; }

    public int getmorelifevalue1 { get; set; }

    public int getmorelifevalue2 { get; set; }

    public float gamestarttime { get; set; }

    public float totalgamestarttime { get; set; }

    /// <summary>The warning the next time-or-life pop-up shows.</summary>
    public string? timeorlifeleft { get; set; }

    public string CurrentGameMode { get; set; } = "";

    /// <summary>The UTC day (since 1970-01-01) of the daily challenge being played; null for any other game.</summary>
    public int? DailyDay { get; set; }

    /// <summary>The interface language: 0 English, 1 Persian, then Spanish, French, Italian, German.</summary>
    /// <remarks>The same value as <see cref="Localization.GameLanguage"/>, which the language screen and the start-up set.</remarks>
    public int eLanguage
    {
        get => (int)Localization.GameLanguage;
        set => Localization.GameLanguage = (LanGuage)value;
    }

    /// <summary>Ends of play in the current game; the continue offer is made for the first two only.</summary>
    public int _VideoAdCount { get; set; }

    /// <summary>The game over screen records the finished game when it next appears; set just before it is opened.</summary>
    public bool CheckGameoverPageOneTime { get; set; }

    /// <summary>Continues granted in this game; when it equals <see cref="getmorecoinvalueindex"/> the continue prices double.</summary>
    public int getmorecoinvaluecounter { get; set; }

    public int getmorecoinvalueindex { get; set; } = 1;

    /// <summary>The screen the shop goes back to.</summary>
    public string Screenbeforestore { get; set; } = "";

    /// <summary>The screen the coin screen goes back to.</summary>
    public string Screenbeforcoin { get; set; } = "";

    /// <summary>The screen the settings screen goes back to.</summary>
    public string Screenbeforesettings { get; set; } = "";

    /// <summary>The screen the free-coins screen goes back to.</summary>
    public string ScreenbeforFreeInternetAwards { get; set; } = "";

    /// <summary>Per ball of the catalogue, the rewarded videos that unlock it in the shop.</summary>
    public int[] BallTotalCountValue { get; set; } = [3, 3, 3, 4, 4, 4, 5, 5, 6, 6];

    /// <summary>The rewarded videos that unlock the ball on page <paramref name="pageNo"/> (its index + 1); 3 without a session controller or for a page it does not list.</summary>
    public static int VideosToUnlock(MainGameManager? game, int pageNo) =>
        game is not null && pageNo >= 1 && pageNo <= game.BallTotalCountValue.Length ? game.BallTotalCountValue[pageNo - 1] : 3;

    /// <summary>The shop page to open.</summary>
    public string currentselectionIteminStore { get; set; } = "";

    /// <summary>The board last chosen on the leaderboard choice; the board screen shows it.</summary>
    public LeaderBoard leaderboard { get; set; }

    /// <summary>True while the statistics are open: their pages are not reported to the shop.</summary>
    /// <remarks>Kept here rather than on the main screen, which is gone while the statistics are shown.</remarks>
    public bool StateScreen { get; set; }

    /// <summary>The shop was entered on the way to a game.</summary>
    public bool checkStorefromDifferentPage { get; set; }

    public bool CheckPlayfromSelectionStore { get; set; }

    public bool CheckPlayfromGamoverStore { get; set; }

    public bool CheckHelpScreenOneTime { get; set; }

    /// <summary>The player's name, kept under "InputName".</summary>
    public string charactername { get; set; } = "Player";

    /// <summary>The game plays its own music, so the pause screen offers its next and previous track.</summary>
    public bool isInGameMusic { get; set; } = true;

    public List<GameObject> GeneratedBalls { get; } = [];

    public List<GameObject> CurrentBallsInGamePlay { get; } = [];

    public List<GameObject> ArcadeFlickProvider { get; } = [];

    /// <summary>The clock made for each Time Attack or Challenges session.</summary>
    public Template? TimeManager { get; set; }

    public GameObject? ScoreTimerText { get; set; }

    public GameObject? EqualizerObject { get; set; }

    public MeshRenderer? PopupBoard { get; set; }

    public System.Numerics.Vector3 NormalPosition { get; set; } = new(0.01281226f, -0.02132344f, 3.273234f);

    public System.Numerics.Vector3 ChangePosition { get; set; } = new(100f, 100f, 100f);

    public TextMesh? TimeLeftText { get; set; }

    public TextMesh? CountText { get; set; }

    public TextMesh? Multiplier { get; set; }

    public TextMesh? CenterTopText { get; set; }

    /// <summary>Turns a text key into the interface language, shaped for drawing on the board; the key itself when nothing translates.</summary>
    public Func<string, string> Translate { get; set; } = Localization.TrDrawn;

    /// <summary>Opens a screen by name; the screen framework binds it.</summary>
    public Action<string>? ScreenRequest { get; set; }

    public HUDManager? hudmanager { get; private set; }

    public ScoreManager? scoremanager { get; private set; }

    /// <summary>Doubles the four continue prices when as many continues were granted as the doubling index says, and raises the index.</summary>
    public void CalculateGetMoreCoinValue()
    {
        if (getmorecoinvaluecounter != getmorecoinvalueindex)
        {
            return;
        }

        getmoretimevalue1 *= 2;
        getmoretimevalue2 *= 2;
        getmorelifevalue1 *= 2;
        getmorelifevalue2 *= 2;
        getmorecoinvalueindex++;
    }

    /// <summary>A new game lies ahead: its first two ends of play are offered a continue again, at the base prices.</summary>
    public void ResetContinues()
    {
        _VideoAdCount = 0;
        getmorecoinvaluecounter = 0;
        getmorecoinvalueindex = 1;
    }

    /// <summary>Every spawner makes its ball for a fresh session.</summary>
    public void GenerateBasketBalls()
    {
        foreach (var spawner in ArcadeFlickProvider)
        {
            spawner.GetComponent<FlickItemProvider>()?.GenerateBall(RunningMode);
        }
    }

    /// <summary>Shows the in-court board (true) or parks it out of sight (false).</summary>
    public void SetEnvironmentPosition(bool isCheck)
    {
        if (ScoreTimerText is not null)
        {
            // Relative to where the board hangs, so a shake at that moment cannot tilt it for good.
            ScoreTimerText.Transform.LocalPosition = isCheck ? System.Numerics.Vector3.Zero : ChangePosition;
        }
    }

    /// <summary>Shows (true) or parks (false) the music visualiser and the board behind the pop-ups.</summary>
    public void SetEquiliserObjectPosition(bool isCheck)
    {
        if (EqualizerObject is not null)
        {
            EqualizerObject.Transform.Position = isCheck ? NormalPosition : ChangePosition;
        }

        if (PopupBoard is not null)
        {
            PopupBoard.Enabled = isCheck;
        }
    }

    /// <summary>Fills the board's captions for the current mode.</summary>
    public void TranslatedText()
    {
        if (RunningMode is < 1 or > 3)
        {
            return;
        }

        SetText(CountText, Translate("ScoreText3DMesh"));
        SetText(TimeLeftText, Translate(RunningMode == (int)GameMode.SuddenDeath ? "Life_Left_GamePlay3D_Text" : "Time_Left_Text_Gameplay"));
        SetText(Multiplier, Translate(RunningMode == (int)GameMode.Challenges ? "MultiPlierText_Challenge_3D_Text" : "MultiPlayerText_GamePlay"));
        if (RunningMode == (int)GameMode.Challenges)
        {
            var top = Translate("Central_Text_GamePlay_Top");
            SetText(CenterTopText, top);
            hudmanager?.ShowStage(top, (scoremanager?.CheckPointIndex ?? 0) + 1);
        }
    }

    /// <summary>Opens a screen through the screen framework, or logs that the scene has no such screen.</summary>
    public void LoadScreen(string name)
    {
        if (ScreenRequest is null)
        {
            Engine.Log.Write($"No screen manager for {name}");
            return;
        }

        ScreenRequest(name);
    }

    /// <summary>Ends play at once: no more throws, every ball drops.</summary>
    public void DropAllBalls()
    {
        foreach (var ball in GeneratedBalls)
        {
            ball.GetComponent<FlickItemHandler>()?.Release();
        }
    }

    /// <summary>True from the end of play (time up, the last life lost) until play starts or continues: no ball scores meanwhile.</summary>
    public bool PlayEnded { get; set; }

    /// <summary>Play is over: the end-of-play screen opens, and no ball still in the air scores, not even after a bounce.</summary>
    /// <remarks>
    /// Points still flying to the board are paid first: a basket that ends play in its own frame (the clock ran out
    /// while its ball was in the air) is then in the end of play's result, as in the game over screen's and the replay's.
    /// </remarks>
    public void EndPlay()
    {
        PlayEnded = true;
        ParticleManager.instance?.CreditPendingScores();
        LoadScreen("TimeorLifeUpScreen");
        StopScoring();
    }

    /// <summary>No ball scores any more; a ball that lands again may score after its next throw.</summary>
    public void StopScoring()
    {
        foreach (var ball in GeneratedBalls)
        {
            if (ball.GetComponent<FlickItemHandler>() is { } handler)
            {
                handler.CheckScore = false;
            }
        }
    }

    protected override void Awake()
    {
        TranslatedText();
        Enabled = true;
        CurrentGameMode = "Home";
    }

    protected override void Start()
    {
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnGameOver += OnGameOver;
        scoremanager = ScoreManager.instance;
        hudmanager = HUDManager.instance;
        SetEnvironmentPosition(false);
    }

    protected override void Update()
    {
        RefreshCaptions();
        if (!gamestart)
        {
            return;
        }

        var clock = TimeManaging.instance;
        switch (RunningMode)
        {
            case (int)GameMode.Arcade:
                ShowValues(ClockText(clock), scoreText.Of(TimeAttackScore), multiplierText.Of(MultiplierValue));
                MoveBasket();
                CheckEndOfTime(clock);
                break;
            case (int)GameMode.SuddenDeath:
                if (Life < 0)
                {
                    Life = 0;
                }
                else
                {
                    SetText(hudmanager?.TimerCount, livesText.Of(Life));
                }

                var colours = ChangeEnvironmentColor.instance;
                colours?.BLinkSideBarColor(colours.bluevalue, 1f, 1f, 1f, 1f);
                SetText(hudmanager?.ScoreCount, scoreText.Of(SuddenDeathScore));
                SetText(hudmanager?.CenterValue, multiplierText.Of(MultiplierValue));
                MoveBasket();
                break;
            case (int)GameMode.Challenges:
                ShowValues(ClockText(clock), scoreText.Of(ChallengeModeScore), targetText.Of(scoremanager?.TargetScore ?? 0));
                MoveBasket();
                CheckEndOfTime(clock);
                break;
        }
    }

    /// <summary>Fills the board during a fresh game's count-down with what play will start with, so it never reads 0 where play will not.</summary>
    /// <remarks>
    /// A Time Attack or Sudden Death game starts at no points and multiplier 1, with the mode's full clock or lives; a
    /// Challenges stage with its stored time, target and score.
    /// </remarks>
    public void ShowStartingValues()
    {
        switch (RunningMode)
        {
            case (int)GameMode.Arcade:
                ShowValues(clockText.Of((int)TimeManaging.TimeAttackSeconds), scoreText.Of(0), multiplierText.Of(1));
                break;
            case (int)GameMode.SuddenDeath:
                ShowValues(livesText.Of(StartingLives), scoreText.Of(0), multiplierText.Of(1));
                break;
            case (int)GameMode.Challenges when scoremanager?.StoredStage() is { } stage:
                ShowValues(clockText.Of(stage.Seconds), scoreText.Of(stage.Score), targetText.Of(stage.Target));
                break;
        }
    }

    private static void SetText(TextMesh? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    // Captions follow the language and the stage 0.6 s late, refreshed every frame from then on.
    private void RefreshCaptions()
    {
        var now = Engine.Time.Time;
        if (firstFrameTime < 0f)
        {
            firstFrameTime = now;
        }

        if (now - firstFrameTime >= CaptionDelay)
        {
            TranslatedText();
        }
    }

    private string ClockText(TimeManaging? clock) =>
        clockText.Of(clock is null ? 0 : Math.Max(0, (int)MathF.Ceiling(clock.countdown)));

    private void ShowValues(string clock, string score, string centre)
    {
        SetText(hudmanager?.TimerCount, clock);
        SetText(hudmanager?.ScoreCount, score);
        SetText(hudmanager?.CenterValue, centre);
    }

    private void MoveBasket()
    {
        var basket = BasketHandling.instance;
        basket?.MoveBasket(basket.currentspeed);
    }

    private void CheckEndOfTime(TimeManaging? clock)
    {
        if (clock is null || clock.countdown >= 0f || !isTriger || Engine.Time.Time - startTime <= 1f)
        {
            return;
        }

        EndPlay();
        isTriger = false;
    }

    private void OnGameStart()
    {
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        PlayEnded = false;
        switch (RunningMode)
        {
            case (int)GameMode.Challenges:
                CreateClock();
                break;
            case (int)GameMode.SuddenDeath:
                SuddenDeathScore = 0;
                Life = StartingLives;
                ResetBasketCounts();
                getmorelifevalue1 = 100;
                getmorelifevalue2 = 250;
                break;
            case (int)GameMode.Arcade:
                CreateClock();
                TimeAttackScore = 0;
                ResetBasketCounts();
                getmoretimevalue1 = 100;
                getmoretimevalue2 = 250;
                break;
        }

        gamestart = true;
    }

    private void ResetBasketCounts()
    {
        BasketSinked = 0;
        tempBasketSinked = 0;
        HighestCombos = 0;
    }

    private void CreateClock()
    {
        if (TimeManager is not null)
        {
            Engine.Instantiate(TimeManager);
        }
    }

    private void OnPause() => gamestart = false;

    private void OnResume() => gamestart = true;

    private void OnGameOver()
    {
        gamestart = false;
        GeneratedBalls.Clear();

        // The hub destroys the balls; a list of destroyed balls would only mislead the next session.
        CurrentBallsInGamePlay.Clear();
        ChangeEnvironmentColor.instance?.SetNormal();
    }

    /// <summary>The boards a player can choose to look at.</summary>
    public enum LeaderBoard
    {
        Default = 0,
        TimeAttack = 1,
        Suddendeath = 2,
        Challenges = 3,
        Daily = 4,
    }
}
