using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Session;
using Swish.Platform.Scene;
using Swish.Platform.Timing;

namespace Swish.Game.Scoring;

/// <summary>Turns baskets into points, keeps the combo and the multiplier, fires combo steps and holds the Challenges ladder.</summary>
/// <remarks>
/// A basket's points stand in <see cref="GeneratedScore"/> as its pop-up is made; the pop-up takes them and
/// credits them when it has faded.
/// </remarks>
public sealed class ScoreManager : SingletonComponent<ScoreManager>
{
    public List<ScoringType> ScoreType { get; set; } = [];

    public List<CombosType> combosType { get; set; } = [];

    /// <summary>Kind of the throw in flight, one value for all balls (a <see cref="ScoreMode"/>).</summary>
    public int scoreMode { get; set; }

    public int GeneratedScore { get; set; }

    /// <summary>Seconds credited by a combo pop-up; the rules never set it.</summary>
    public int Generatedcount { get; set; }

    public int Comboscounter { get; set; }

    public int TargetScore { get; set; }

    public int Scorecounter { get; set; }

    public int CheckPointIndex { get; set; }

    public int checkpointvalue { get; set; }

    public int Timecounter { get; set; }

    public int Timeindex { get; set; }

    /// <summary>Name of the combo pop-up template; nothing is shown when the scene has none.</summary>
    public string popupsubscreen { get; set; } = "PopupsSubScreenManager";

    public GameObject? BasketRing { get; set; }

    /// <summary>Ring scale of the ladder; lives as long as the manager, which is the whole run of the app.</summary>
    public float mfRingScale { get; set; } = 1.55f;

    public Vector3 tempscale { get; set; }

    public Vector3 defaultBasketScale { get; set; } = BasketRingScale.Of(1.5f);

    public int numberofSession { get; set; }

    /// <summary>Reads and writes the ladder; null keeps it in memory only.</summary>
    public ChallengeLadderStore? ladderStore { get; set; }

    private MainGameManager? maingamemanager;
    private BasketHandling? baskethandling;

    /// <summary>Starts a basket of kind <paramref name="SM"/> in Time Attack or Sudden Death: points, combo, multiplier.</summary>
    public void CalculateMultiplierWithScore(int SM)
    {
        foreach (var entry in ScoreType)
        {
            if (entry.scoremode != SM)
            {
                continue;
            }

            if (SM is (int)ScoreMode.Normal or (int)ScoreMode.WallSide)
            {
                Comboscounter = 0;
                GeneratedScore = entry.BonusScore + (entry.Multiplier * entry.NormalScore);
                PlayGoal(1);
            }
            else if (SM == (int)ScoreMode.Direct)
            {
                GeneratedScore = entry.BonusScore + (entry.Multiplier * entry.NormalScore);
                Comboscounter++;
                CalculateCombos();
                PlayGoal(0);
                StartCoroutine(IncreaseMultipler(0.8f));
            }
        }
    }

    /// <summary>A basket of kind <paramref name="SM"/> in Challenges: fixed points, combo, no multiplier.</summary>
    public void CalculateChallengeScore(int SM)
    {
        if (SM is (int)ScoreMode.Normal or (int)ScoreMode.WallSide)
        {
            GeneratedScore = 2;
            Comboscounter = 0;
            PlayGoal(1);
        }
        else if (SM == (int)ScoreMode.Direct)
        {
            GeneratedScore = 3;
            Comboscounter++;
            CalculateCombos();
            PlayGoal(0);
        }
    }

    /// <summary>Fires every combo step whose count is the current combo.</summary>
    public void CalculateCombos()
    {
        var mode = maingamemanager?.RunningMode ?? 0;
        foreach (var step in combosType)
        {
            if (step.combosindex != Comboscounter)
            {
                continue;
            }

            if (mode is (int)GameMode.Arcade or (int)GameMode.SuddenDeath)
            {
                if (maingamemanager is not null)
                {
                    maingamemanager.HighestCombos = Comboscounter;
                }

                GeneratedScore += step.bonusscore;
                foreach (var entry in ScoreType)
                {
                    entry.NormalScore += step.bonusmultipier;
                }
            }

            if (baskethandling is not null)
            {
                baskethandling.currentspeed = step.basketspeed;
            }

            if (Engine.Templates.Find(popupsubscreen) is { } popup)
            {
                Engine.Instantiate(popup);
            }
        }
    }

    /// <summary>After <paramref name="time"/> seconds every entry's multiplier goes up by one.</summary>
    public IEnumerator IncreaseMultipler(float time)
    {
        yield return new WaitForSeconds(time);
        foreach (var entry in ScoreType)
        {
            entry.Multiplier++;
            if (maingamemanager is not null)
            {
                maingamemanager.MultiplierValue = entry.Multiplier;
            }
        }
    }

    /// <summary>The line logged as a stage sets the ring's scale, before the scale is held at its smallest.</summary>
    public static string RingScaleLine(float scale) =>
        string.Create(CultureInfo.InvariantCulture, $"The Challenges ring takes scale {scale} (never below 1.3)");

    /// <summary>Restarts the ladder at stage 1 and stores it.</summary>
    public void ResetChallengeModeValues()
    {
        Scorecounter = 0;
        TargetScore = 0;
        if (maingamemanager is not null)
        {
            maingamemanager.ChallengeModeScore = 0;
        }

        CheckPointIndex = 0;
        checkpointvalue = 4;
        Timecounter = 5;
        Timeindex = 40;
        CalculateTargetScore();
        StoreLadder();
        SetRingScale(BasketRingScale.Of(1.5f));
    }

    /// <summary>Raises the target for the next stage and narrows the ring, never below 1.3.</summary>
    public void CalculateTargetScore()
    {
        if (TargetScore < Scorecounter)
        {
            return;
        }

        var step = Scorecounter;
        Scorecounter = step + 5;
        TargetScore += step + 20;
        mfRingScale -= 0.05f;
        Engine.Log.Write(RingScaleLine(mfRingScale));
        mfRingScale = MathF.Max(mfRingScale, 1.3f);
        tempscale = BasketRingScale.Of(mfRingScale);
        SetRingScale(tempscale);
    }

    /// <summary>Moves the ladder on after a cleared stage: next target, less time (down to 20 s), stored.</summary>
    public void AdvanceStage()
    {
        CheckPointIndex++;
        Engine.Managers.Get<ReplayRecorder>()?.Stage(CheckPointIndex);
        CalculateTargetScore();
        if (Timeindex > 20)
        {
            Timeindex -= Timecounter;
        }

        StoreLadder();
        AttributionTriggers.Of(Engine)?.LevelReached(CheckPointIndex + 1);
    }

    /// <summary>At the start of every fourth stage the ladder is saved as a check point.</summary>
    public void CheckPoint()
    {
        if (CheckPointIndex != checkpointvalue)
        {
            return;
        }

        checkpointvalue += 4;
        StoreLadder();
        UpdateAchievementList(3);
    }

    /// <summary>The stage a Challenges play starts: its seconds, its target and the score carried into it, as <see cref="GetChallengeValues"/> will load them.</summary>
    public (int Seconds, int Target, int Score) StoredStage() => ladderStore is null
        ? (Timeindex, TargetScore, maingamemanager?.ChallengeModeScore ?? 0)
        : (ladderStore.GetInt("ChallengeTime"), ladderStore.GetInt("TargetScore"), ladderStore.GetInt("ChallengeScore"));

    /// <summary>Loads the ladder and the challenge score from the store.</summary>
    public void GetChallengeValues()
    {
        if (ladderStore is null)
        {
            return;
        }

        TargetScore = ladderStore.GetInt("TargetScore");
        var score = ladderStore.GetInt("ChallengeScore");
        if (maingamemanager is not null)
        {
            maingamemanager.ChallengeModeScore = score;
        }

        Scorecounter = ladderStore.GetInt("ScoreCounter");
        Timecounter = ladderStore.GetInt("TimeCounter");
        Timeindex = ladderStore.GetInt("ChallengeTime");
        CheckPointIndex = ladderStore.GetInt("CheckIndex");
        checkpointvalue = ladderStore.GetInt("CheckValue");
    }

    /// <summary>The achievement hook: for now a log line when its condition holds.</summary>
    public void UpdateAchievementList(int ach_id)
    {
        var game = maingamemanager;
        var met = ach_id switch
        {
            1 => numberofSession == 5,
            2 => game is not null && game.SuddenDeathScore > 300,
            3 => CheckPointIndex == 16,
            6 => BallandEnvironmentManager.instance is { } catalogue && catalogue.TotalBallsinGame.All(b => b.isAvailable) && catalogue.TotalEnvironments.All(e => e.isAvailable),
            8 => true,
            9 => game is not null && game.TimeAttackScore > 2000,
            _ => false,
        };
        if (ach_id == 1 && met)
        {
            numberofSession = 0;
        }

        if (met)
        {
            Engine.Log.Write($"Case {ach_id} Executed");
        }
    }

    protected override void Awake()
    {
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnGameOver += OnGameOver;
    }

    protected override void Start()
    {
        maingamemanager = MainGameManager.instance;
        baskethandling = BasketHandling.instance;
    }

    private void OnGameStart()
    {
        maingamemanager ??= MainGameManager.instance;
        baskethandling ??= BasketHandling.instance;
        Enabled = true;
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        Comboscounter = 0;

        // The last game's last basket is not this game's: a ball that drops in before any throw scores as in a first game.
        scoreMode = 0;
        GeneratedScore = 0;
        Generatedcount = 0;
        foreach (var entry in ScoreType)
        {
            entry.Multiplier = 1;
        }

        if (maingamemanager is not null)
        {
            maingamemanager.MultiplierValue = 1;
        }

        int[] basePoints = [1, 3, 2];
        for (var i = 0; i < ScoreType.Count && i < basePoints.Length; i++)
        {
            ScoreType[i].NormalScore = basePoints[i];
        }
    }

    private void OnPause() => Enabled = false;

    private void OnResume() => Enabled = true;

    // Every game over, not only the first: these live as long as the court.
    private void OnGameOver() => Enabled = false;

    private static void PlayGoal(int index) => SoundManager.instance?.BallGoalSoundEvent(index);

    private void SetRingScale(Vector3 scale)
    {
        if (BasketRing is not null)
        {
            BasketRing.Transform.LocalScale = scale;
        }
    }

    private void StoreLadder() =>
        ladderStore?.SetChallengeModeData(TargetScore, maingamemanager?.ChallengeModeScore ?? 0, Scorecounter, Timecounter, Timeindex, CheckPointIndex, checkpointvalue);
}
