/*
 * Carries one ball through falling in, being thrown, bouncing, and ending as a basket or a miss.
 * Start enters the ball in the game's lists, and Update only moves it from Coming to Ready; the
 * rest is driven by physics callbacks and game events. Collisions write the kind of basket into
 * ScoreManager's scoreMode, and the score trigger reads it back, so contacts count only if they
 * come before the trigger. The flags checklife and CheckScore link the two triggers: a basket
 * clears both, so the same throw is neither scored twice nor taken for a miss when it reaches the
 * court.
 */
using System.Numerics;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>A ball from its fall onto the court to game over: its contacts decide the kind of basket, its triggers score or miss.</summary>
/// <remarks>
/// A throw starts <see cref="ScoreMode.Direct"/> with both flags set; the first backboard contact makes it
/// <see cref="ScoreMode.Normal"/>, the first wall contact <see cref="ScoreMode.WallSide"/>, and either clears both
/// flags so later contacts change nothing.
/// </remarks>
public sealed class FlickItemHandler : SingletonComponent<FlickItemHandler>
{
    public States states { get; set; } = States.Coming;

    /// <summary>A new ball is ready once it falls below this height.</summary>
    public Vector3 PositionForFlick { get; set; } = new(0f, 0.6f, 0f);

    /// <summary>
    /// Velocity saved by OnPause and given back by OnResume.
    /// </summary>
    public Vector3 currentvelocity { get; set; }

    public GameObject? baskethoop { get; set; }

    /// <summary>The trail shown while the ball falls in.</summary>
    public Component? trailRenderer { get; set; }

    /// <summary>
    /// While set, a wall contact may still decide the kind. It starts false, so a ball that is only
    /// falling in decides nothing.
    /// </summary>
    public bool wallside { get; set; }

    public bool backboard { get; set; }

    /// <summary>Thrown, and neither a basket nor a miss yet.</summary>
    public bool checklife { get; set; }

    /// <summary>
    /// Lets the score trigger count. Score clears it, and the next floor contact or court trigger
    /// sets it again.
    /// </summary>
    public bool CheckScore { get; set; } = true;

    /// <summary>
    /// Lets the ring sound play once; the next floor contact re-arms it.
    /// </summary>
    public bool ringhit { get; set; } = true;

    /// <summary>
    /// False until OnGameStart, so this ball's landings before that do not raise the bounce
    /// counter.
    /// </summary>
    public bool startbounce { get; set; }

    /// <summary>The next floor contact puts the ball back among those lying in play.</summary>
    public bool checkhittimes { get; set; }

    public Rigidbody? Body { get; private set; }

    private MainGameManager? maingamemanager;
    private ScoreManager? scoremanager;
    private ParticleManager? particlemanager;
    private InputManagers? inputmanagers;

    /// <summary>Lets go of the ball: it falls under gravity wherever it hangs.</summary>
    public void Release()
    {
        if (Body is not null)
        {
            Body.IsKinematic = false;
            Body.UseGravity = true;
        }
    }

    protected override void Awake()
    {
        Body = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnGameOver += OnGameOver;
        maingamemanager = MainGameManager.instance;
        scoremanager = ScoreManager.instance;
        // The component on the named object comes first; the singleton serves only when that
        // object or its component is missing.
        particlemanager = Engine.Find("GameManager")?.GetComponent<ParticleManager>() ?? ParticleManager.instance;
        inputmanagers = Engine.Find("InputHandler")?.GetComponent<InputManagers>();
        if (maingamemanager is not null)
        {
            maingamemanager.GeneratedBalls.Add(GameObject);
            maingamemanager.CurrentBallsInGamePlay.Add(GameObject);
        }

        EventManager.ActiveObjectList.Add(GameObject);
        baskethoop = Engine.Find("Target");
        if (scoremanager is not null)
        {
            // The score mode is one value held by ScoreManager, not one per ball.
            scoremanager.scoreMode = (int)ScoreMode.Direct;
        }
    }

    protected override void Update()
    {
        if (states == States.Coming)
        {
            if (Body is not null)
            {
                Body.UseGravity = true;
            }

            ShowTrail(true);
            // Only the height counts, and strictly: at 0.6 the ball is still Coming, at 0.59 it
            // becomes Ready.
            if (Transform.Position.Y < PositionForFlick.Y)
            {
                states = States.Ready;
            }
        }
        else if (states == States.Ready)
        {
            ShowTrail(false);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.Tag)
        {
            case "WallSide" when wallside:
                var target = baskethoop?.Transform.Position.Z ?? 0f;
                // The push depends on the hoop's z alone, not on where the ball is. With no hoop
                // found z is 0, so (0, 0.1, -0.1) normalizes to about (0, 0.71, -0.71) and the
                // force of 30 gives about 21 up and 21 towards negative z.
                Body?.AddForce(Vector3.Normalize(new Vector3(0f, 0.1f, target - 0.1f)) * 30f, ForceMode.Force);
                DecideKind(ScoreMode.WallSide);
                SoundManager.instance?.BallBounceSoundEvent();
                break;
            // Decides the same kind as a side wall, but without the push.
            case "Back" when wallside:
                DecideKind(ScoreMode.WallSide);
                SoundManager.instance?.BallBounceSoundEvent();
                break;
            case "GroundPart":
                OnGround(collision);
                break;
            case "BackBoard":
                Glow(collision);
                SoundManager.instance?.BallBounceSoundEvent();
                // Glow and sound come with every backboard contact, the kind only with the first.
                // After a wall contact this flag is already false, so the basket stays WallSide.
                if (backboard)
                {
                    DecideKind(ScoreMode.Normal);
                }

                break;
            case "BasketRing" when ringhit:
                SoundManager.instance?.BallRingHitSoundEvent();
                ringhit = false;
                break;
            case "Ball":
                Stop(Body);
                Stop(collision.Collider.AttachedRigidbody);
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Without a manager the mode is 0, which Score turns away.
        var mode = maingamemanager?.RunningMode ?? 0;
        if (other.GameObject.Tag == "ScoreObject" && CheckScore)
        {
            Score(mode, other.GameObject);
        }
        else if (other.GameObject.Tag == "Basketcourt")
        {
            OnCourt(mode);
        }
    }

    private static void Stop(Rigidbody? body)
    {
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
        }
    }

    private void DecideKind(ScoreMode kind)
    {
        if (scoremanager is not null)
        {
            scoremanager.scoreMode = (int)kind;
        }

        // Both flags go together, so whichever surface is touched first settles the kind.
        wallside = false;
        backboard = false;
    }

    private void OnGround(Collision collision)
    {
        Glow(collision);
        if (startbounce && SecondSoundManager.instance is { } bounces)
        {
            bounces.counter++;
            bounces.CheckBounceEffect();
        }

        CheckScore = true;
        ringhit = true;
        GameObject.Layer = Engine.Layers.Get("NonSelectedBall");
        // Cleared after one use, so further bounces do not add the ball to the list again.
        if (checkhittimes)
        {
            maingamemanager?.CurrentBallsInGamePlay.Add(GameObject);
            checkhittimes = false;
        }
    }

    private void Glow(Collision collision)
    {
        // A collision may carry no contact points; then there is no place to show the glow.
        if (collision.Contacts.Count > 0)
        {
            particlemanager?.BackBoardHit(collision.Contacts[0].Point, collision.GameObject.Transform.Rotation);
        }
    }

    private void Score(int mode, GameObject trigger)
    {
        // Returning here leaves checklife and CheckScore as they were, and nothing is counted.
        if (maingamemanager is null || scoremanager is null || mode is < 1 or > 3 || maingamemanager.PlayEnded)
        {
            return;
        }

        maingamemanager.BasketSinked++;
        RecordSpot(trigger);
        // Kept in a local, so the flash, the effects and the log below all use the kind the basket
        // was scored with.
        var kind = scoremanager.scoreMode;
        if (mode == (int)GameMode.Challenges)
        {
            scoremanager.CalculateChallengeScore(kind);
        }
        else
        {
            scoremanager.CalculateMultiplierWithScore(kind);
        }

        CameraShake.instance?.DoShake();
        if (kind == (int)ScoreMode.Direct)
        {
            RingFlash.instance?.Flash();
        }

        var spot = particlemanager?.GenerationPosition ?? Vector3.Zero;
        if (mode != (int)GameMode.Challenges && kind == (int)ScoreMode.Direct)
        {
            particlemanager?.DirectScoreHit(spot.X, spot.Y, spot.Z);
        }

        particlemanager?.ScoreHit(spot.X, spot.Y, spot.Z);
        if (mode != (int)GameMode.SuddenDeath && maingamemanager.isTriger)
        {
            // The clock ran out while this ball was in the air: its basket ends play at once.
            maingamemanager.EndPlay();
            maingamemanager.isTriger = false;
        }

        if (mode == (int)GameMode.Arcade)
        {
            // Tested after the scoring call above, and for equality: a count of 22 does not report
            // achievement 8 again, while 9 is reported at every Arcade basket.
            if (scoremanager.Comboscounter == 21)
            {
                scoremanager.UpdateAchievementList(8);
            }

            scoremanager.UpdateAchievementList(9);
        }

        Engine.Log.Write($"Basket {(ScoreMode)kind}");
        checklife = false;
        CheckScore = false;
    }

    private void RecordSpot(GameObject trigger)
    {
        if (particlemanager is not null && Engine.MainCamera is { } camera)
        {
            // This is a viewport position, not a world one; Score hands it to the particle
            // effects.
            particlemanager.GenerationPosition = camera.WorldToViewportPoint(trigger.Transform.Position);
        }
    }

    private void OnCourt(int mode)
    {
        GameObject.Layer = Engine.Layers.Get("NonSelectedBall");
        CheckScore = true;
        // A ball that was not thrown, or whose throw is already decided, costs nothing here.
        if (!checklife || maingamemanager is null)
        {
            return;
        }

        checklife = false;
        // A miss in Challenges leaves the combo count and the lives alone.
        if (mode == (int)GameMode.Challenges)
        {
            return;
        }

        if (scoremanager is not null)
        {
            scoremanager.Comboscounter = 0;
        }

        if (mode != (int)GameMode.SuddenDeath)
        {
            return;
        }

        // Read before the decrement: going from 1 to 0 ends play, from 2 to 1 gives the warning
        // below, and from 3 to 2 does neither.
        var lastLife = maingamemanager.Life == 1;
        maingamemanager.Life--;
        if (lastLife)
        {
            // Pending scores are credited first, so the score logged next is read after them and
            // before play ends.
            particlemanager?.CreditPendingScores();
            Engine.Log.Write($"Out of lives: score {maingamemanager.SuddenDeathScore}, baskets {maingamemanager.BasketSinked}");
            maingamemanager.EndPlay();
            if (inputmanagers is not null)
            {
                inputmanagers.Enabled = false;
            }

            maingamemanager.DropAllBalls();
        }
        else if (maingamemanager.Life == 1)
        {
            maingamemanager.timeorlifeleft = maingamemanager.Translate("OneLifeLeft_Warning");
            particlemanager?.TimeorLifeLeft();
            scoremanager?.UpdateAchievementList(2);
        }
    }

    private void ShowTrail(bool shown)
    {
        if (trailRenderer is not null)
        {
            trailRenderer.Enabled = shown;
        }
    }

    private void OnGameStart()
    {
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        startbounce = true;
    }

    private void OnPause()
    {
        if (Body is not null)
        {
            // Saved before the body sleeps, so a ball paused in flight goes on at the same
            // velocity whatever sleeping does to it.
            currentvelocity = Body.Velocity;
            Body.Sleep();
        }
    }

    private void OnResume()
    {
        if (Body is not null)
        {
            Body.WakeUp();
            Body.Velocity = currentvelocity;
        }
    }

    private void OnGameOver()
    {
        // The handler removes itself too, so this ball does not react to a later game's start.
        // Removing a handler that was not added does nothing, so a game over without a start is
        // harmless.
        EventManager.OnGameStart -= OnGameStart;
        EventManager.OnPause -= OnPause;
        EventManager.OnResume -= OnResume;
        EventManager.OnGameOver -= OnGameOver;
    }
}
