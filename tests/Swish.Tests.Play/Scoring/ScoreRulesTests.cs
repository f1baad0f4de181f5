/*
 * Tests the scoring rules on a handful of components instead of a booted game: an event hub, the
 * game manager with the score manager on the same object, and a basket. The constructor wires them
 * and runs one frame, and xUnit repeats that for each test case. Session tests call StartSession
 * and then feed basket kinds straight to the score manager, stepping the host only when delayed
 * effects or movement matter. The challenge ladder tests need no session and begin with
 * ResetChallengeModeValues.
 */
using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Scoring;

public sealed class ScoreRulesTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 3 });
    private readonly MainGameManager game;
    private readonly ScoreManager rules;
    private readonly BasketHandling basket;

    public ScoreRulesTests()
    {
        var engine = host.Engine;
        engine.CreateObject("Handlers").AddComponent<EventManager>();
        var tuning = new PlayTuning();
        game = engine.CreateObject("GameManager").AddComponent<MainGameManager>();
        rules = game.GameObject.AddComponent<ScoreManager>();
        rules.ScoreType = tuning.NewScoring();
        rules.combosType = [.. tuning.Combos];
        basket = engine.CreateObject("Basket").AddComponent<BasketHandling>();
        rules.BasketRing = basket.GameObject;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The mode is set before the trigger because start subscribers run inside that call and would
    /// otherwise see the previous mode.
    /// </summary>
    private void StartSession(GameMode mode)
    {
        game.RunningMode = (int)mode;
        EventManager.OnGameStartTrigger();
    }

    [Fact]
    public void ACleanBasketScoresAtTheMultiplierAndRaisesIt800MillisecondsLater()
    {
        StartSession(GameMode.Arcade);

        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        Assert.Equal(1 + (1 * 3), rules.GeneratedScore);
        // The raise is due at 0.8 s: 0.78 s is just short of it, and the next 0.04 s brings the
        // total to 0.82 s.
        host.StepSeconds(0.78f);
        Assert.Equal(1, game.MultiplierValue);
        host.StepSeconds(0.04f);
        Assert.Equal(2, game.MultiplierValue);

        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        Assert.Equal(1 + (2 * 3), rules.GeneratedScore);
    }

    [Fact]
    public void TwoQuickCleanBasketsScoreAtTheOldMultiplierThenRaiseItTwice()
    {
        StartSession(GameMode.Arcade);

        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        // At 0.3 s the first raise is still pending, so the second basket also scores 1 + 1 * 3.
        // The raises fall due at 0.8 s and 1.1 s, both within the 1.3 s stepped, which takes the
        // multiplier from 1 to 3.
        host.StepSeconds(0.3f);
        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        Assert.Equal(1 + (1 * 3), rules.GeneratedScore);
        host.StepSeconds(1f);

        Assert.Equal(3, game.MultiplierValue);
    }

    [Theory]
    [InlineData(ScoreMode.Normal, 1)]
    [InlineData(ScoreMode.WallSide, 2)]
    public void BackboardAndWallBasketsBreakTheComboButKeepTheMultiplier(ScoreMode kind, int points)
    {
        StartSession(GameMode.SuddenDeath);
        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        // Lets the clean basket's raise land, so the next basket scores at multiplier 2: 2 * 1 for
        // the backboard, 2 * 2 for the wall.
        host.StepSeconds(1f);

        rules.CalculateMultiplierWithScore((int)kind);

        Assert.Equal(0, rules.Comboscounter);
        Assert.Equal(2 * points, rules.GeneratedScore);
        Assert.Equal(2, game.MultiplierValue);
    }

    [Fact]
    public void ComboStepsSetTheBasketSpeedAndPayTheirBonuses()
    {
        StartSession(GameMode.Arcade);
        Assert.Equal(0f, basket.currentspeed);

        // No time passes between these calls, so the multiplier stays 1 and the third basket's 9
        // points are the usual 4 plus the bonus of 5.
        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        Assert.Equal(0f, basket.currentspeed);
        rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);

        // The third clean basket reaches the first step: its bonus on top, every base point raised.
        Assert.Equal(0.3f, basket.currentspeed);
        Assert.Equal(3, game.HighestCombos);
        Assert.Equal(1 + 3 + 5, rules.GeneratedScore);
        Assert.Equal([2, 4, 3], rules.ScoreType.Select(s => s.NormalScore));

        // Resets the combo to 0, so the six clean baskets that follow count 1 to 6. Without it the
        // run would reach 9 and HighestCombos would not be 6.
        rules.CalculateMultiplierWithScore((int)ScoreMode.Normal);
        for (var i = 0; i < 6; i++)
        {
            rules.CalculateMultiplierWithScore((int)ScoreMode.Direct);
        }

        Assert.Equal(0.5f, basket.currentspeed);
        Assert.Equal(6, game.HighestCombos);
    }

    [Fact]
    public void TheBasketStandsStillAtSpeedZeroAndTurnsAtItsLimits()
    {
        StartSession(GameMode.Arcade);
        host.Step(20);
        Assert.Equal(0f, basket.Transform.Position.X);

        basket.currentspeed = 1f;
        // Keeps the largest distance to either side, since the basket turns back and its final
        // position proves nothing. It must reach 0.38 and may overshoot by at most 0.021.
        var furthest = 0f;
        for (var i = 0; i < 200; i++)
        {
            host.Step();
            furthest = MathF.Max(furthest, MathF.Abs(basket.Transform.Position.X));
        }

        Assert.InRange(furthest, 0.38f, 0.38f + 0.021f);
    }

    [Fact]
    public void ChallengeBasketsScoreThreeCleanAndTwoOtherwiseWithoutMultiplier()
    {
        StartSession(GameMode.Challenges);

        rules.CalculateChallengeScore((int)ScoreMode.Direct);
        Assert.Equal(3, rules.GeneratedScore);
        rules.CalculateChallengeScore((int)ScoreMode.WallSide);
        Assert.Equal(2, rules.GeneratedScore);
        // Waits longer than the 0.8 s delay, so a raise that was merely pending would show up.
        host.StepSeconds(1f);
        Assert.Equal(1, game.MultiplierValue);
    }

    /// <summary>
    /// Columns are stage, target, seconds and ring width. Each stage's target grows by 5 more than
    /// the last step did (25, 30, 35 and so on). Time drops by 5 and the ring by 0.05 until stage
    /// 5, where they stay at 20 and 1.3.
    /// </summary>
    public static TheoryData<int, int, int, float> Ladder => new()
    {
        { 1, 20, 40, 1.5f },
        { 2, 45, 35, 1.45f },
        { 3, 75, 30, 1.4f },
        { 4, 110, 25, 1.35f },
        { 5, 150, 20, 1.3f },
        { 6, 195, 20, 1.3f },
        { 7, 245, 20, 1.3f },
        { 8, 300, 20, 1.3f },
    };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void TheChallengeLadderRaisesTargetsCutsTimeAndNarrowsTheRing(int stage, int target, int seconds, float ring)
    {
        rules.ResetChallengeModeValues();
        // Stage 1 is the state after the reset, so stage n takes n - 1 advances: stage 5 takes
        // four and has CheckPointIndex 4.
        for (var i = 1; i < stage; i++)
        {
            rules.AdvanceStage();
        }

        Assert.Equal(stage - 1, rules.CheckPointIndex);
        Assert.Equal(target, rules.TargetScore);
        Assert.Equal(seconds, rules.Timeindex);
        Assert.Equal(ring, basket.Transform.LocalScale.X, 4);
        Assert.Equal(1.3f, basket.Transform.LocalScale.Y, 4);
        Assert.Equal(ring, basket.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void CheckPointsAreSavedAsStagesFiveAndNineBegin()
    {
        var stored = new Dictionary<string, int>();
        // Backs the ladder's storage with a dictionary, where a key not yet saved reads as 0. It
        // is set before the reset so that the whole climb uses it.
        rules.ladderStore = new ChallengeLadderStore(k => stored.GetValueOrDefault(k), (k, v) => stored[k] = v);
        rules.ResetChallengeModeValues();
        var checkValues = new List<int>();
        for (var stage = 1; stage <= 9; stage++)
        {
            // Runs before AdvanceStage, so each recorded value belongs to the stage then
            // beginning: 4 for stages 1 to 4, 8 from stage 5, 12 at stage 9.
            rules.CheckPoint();
            checkValues.Add(rules.checkpointvalue);
            rules.AdvanceStage();
        }

        Assert.Equal([4, 4, 4, 4, 8, 8, 8, 8, 12], checkValues);
        Assert.Equal(9, stored["CheckIndex"]);
        Assert.Equal(12, stored["CheckValue"]);
    }
}
