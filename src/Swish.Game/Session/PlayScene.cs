/*
 * Wires one set of play objects together in a single callback handed to engine.Build, then returns
 * the controller. The order matters where later steps take what earlier ones made: the board's
 * labels go to the controller, the particles and the HUD, and one ball template goes to the
 * spawners. The clock is only registered as a template here, not created. Some links are made
 * later by object name or static instance, as the clock does with the input object, so the names
 * given here are part of the wiring.
 */
using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Music;
using Swish.Game.Replays;
using Swish.Game.Scene;
using Swish.Game.Scene.Sound;
using Swish.Game.Scoring;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Effects;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>Puts play onto a built court: the managers, the board, the ball spawners, and the components of the basket, bars and camera.</summary>
public static class PlayScene
{
    /// <summary>Builds play's objects on <paramref name="court"/> and returns the session controller.</summary>
    public static MainGameManager Build(Engine engine, CourtObjects court, PlayTuning tuning)
    {
        // Assigned inside the callback, so the non-null return at the end holds only if
        // engine.Build has run the callback by the time it returns.
        MainGameManager? game = null;
        engine.Build(() =>
        {
            EventManager.Of(engine);
            engine.CreateObject("ReplayRecorder").AddComponent<ReplayRecorder>();
            // Needs the camera at rest: the board keeps its world place when hung under it, so a
            // displaced camera would fix a wrong offset.
            var board = PlayBoard.Build(engine, court.Camera.Transform);
            var manager = engine.CreateObject("GameManager");
            game = manager.AddComponent<MainGameManager>();
            manager.AddComponent<DailyChallenge>();
            game.ScoreTimerText = board.Root;
            game.TimeLeftText = board.TimeLeftText;
            game.CountText = board.CountText;
            game.Multiplier = board.Multiplier;
            // A template, because the clock destroys its own object at game over and each session
            // needs a new one.
            game.TimeManager = engine.Templates.Add("TimeManager", clock => clock.AddComponent<TimeManaging>());

            // Stands on the court with music on; the save store's sound state parks it when music is off.
            game.EqualizerObject = EqualizerBuilder.Build(engine).GameObject;
            game.SetEquiliserObjectPosition(true);

            var rules = manager.AddComponent<ScoreManager>();
            // Fresh scoring entries, since the rules change them during play. The combos below get
            // a new list but share their entries with the tuning.
            rules.ScoreType = tuning.NewScoring();
            rules.combosType = [.. tuning.Combos];
            // The clock reaches the ring through this field to scale it in Time Attack; while it
            // is null, the scaling is skipped.
            rules.BasketRing = court.Basket;
            rules.ladderStore = new ChallengeLadderStore(engine.Store.GetInt, engine.Store.SetInt);

            var particles = manager.AddComponent<ParticleManager>();
            particles.ScoreCount = board.ScoreCount.GameObject;
            particles.TimeCount = board.TimerCount.GameObject;
            particles.MultiplierCount = board.CenterValue.GameObject;
            PopupTemplates.Register(engine, particles);

            var hud = engine.CreateObject("HUDManager").AddComponent<HUDManager>();
            hud.TimerCount = board.TimerCount;
            hud.ScoreCount = board.ScoreCount;
            hud.CenterValue = board.CenterValue;
            hud.CenterText1 = board.CenterText1;

            // The clock finds this object by the name "InputHandler" to switch input off when time
            // runs out; under another name, input would stay on.
            var input = engine.CreateObject("InputHandler").AddComponent<InputManagers>();
            input.Speeds = tuning.Throw;

            AddSounds(engine);
            var ball = BallTemplate(engine, court.BallTemplate);

            // Every ball shares the court's ball surface, which the catalogue may change later.
            court.Surfaces.Ball.Bounciness = tuning.BallBounciness;
            court.Surfaces.Ball.StaticFriction = tuning.BallStaticFriction;
            court.Surfaces.Ball.DynamicFriction = tuning.BallDynamicFriction;
            for (var i = 0; i < court.Spawners.Count; i++)
            {
                var spawner = court.Spawners[i].AddComponent<FlickItemProvider>();
                spawner.FlickItem = ball;
                spawner.FlickItemPosition = court.Spawners[i].Transform.Position;
                // Steps by place in the list: 0 for the first spawner, 0.15 for the second, 0.3
                // for the third.
                spawner.delaytime = 0.15f * i;
            }

            var basket = court.Basket.AddComponent<BasketHandling>();
            basket.speedtomove = [.. tuning.BasketSpeeds];
            // The clock drives this component through its static instance to blink its warnings as
            // time runs low.
            var colours = court.SideBars.AddComponent<ChangeEnvironmentColor>();
            colours.SideBars = court.Art.SideBar;
            colours.GlassRing = court.Art.GlassRing;
            // Sits on the camera the board hangs under, so the board moves with a shake and keeps
            // its place on screen.
            court.Camera.GameObject.AddComponent<CameraShake>();
        });
        return game!;
    }

    private static void AddSounds(Engine engine)
    {
        var library = SoundLibrary.Instance;
        // Only the exact text "SFXOff" mutes; anything else leaves sound on. It is read once and
        // given to both managers.
        var soundOn = engine.Store.GetString(SaveKeys.Sfx) != "SFXOff";
        var first = engine.CreateObject("SoundManager");
        first.AddComponent<AudioSource>();
        var sounds = first.AddComponent<SoundManager>();
        sounds.BallBounceSound = [.. library.BallBounce];
        sounds.BallRingHitSound = library.BallRingHit;
        sounds.BallGoalSound = [.. library.BallGoal];
        sounds.CountDownsound = [.. library.CountDown];
        sounds.ButtonClickSound = library.ButtonClick;
        sounds.PopupSound = library.PopUp;
        sounds.CoinPurchaseSound = library.CoinPurchase;
        sounds.TimeorLifeOverSound = library.TimeOrLifeOver;
        sounds.SoundOn = soundOn;

        var second = engine.CreateObject("SecondSoundManager");
        second.AddComponent<AudioSource>();
        var bounces = second.AddComponent<SecondSoundManager>();
        bounces.BallFallingSound = library.BallFalling;
        // Same property name as on the first manager, but filled from the floor bounces.
        bounces.BallBounceSound = [.. library.FloorBounce];
        bounces.SoundOn = soundOn;
    }

    // The court's ball with its life added: the ball component and a trail while it falls in.
    private static Template BallTemplate(Engine engine, Template courtBall)
    {
        // Keeps the court's name but holds courtBall itself rather than looking it up by name, so
        // building the new template cannot lead back into itself.
        return engine.Templates.Add(courtBall.Name, ball =>
        {
            courtBall.Build(ball);
            var trail = ball.AddComponent<TrailRenderer>();
            trail.StartWidth = 0.2f;
            trail.StartColor = new Color(1f, 0.75f, 0.4f, 0.6f);
            var handler = ball.AddComponent<FlickItemHandler>();
            handler.trailRenderer = trail;
        });
    }
}
