/*
 * Turns a press, drag and release of the mouse or a single touch into a ball's slide, drop or
 * throw. Update builds a ray from the pointer, then routes a press to Pick, a drag to Hold and a
 * release to Release, which drops the ball or calls Throw. Storedball is the ball in hand, and the
 * points that Pick and Hold record are what Throw aims with. Pick must come first, since it lays
 * the hidden plane and switches on the collider that the plane raycasts need. Game events look up
 * the scene objects and switch the updates on and off.
 */
using System.Numerics;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Input;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Turns one swipe into a throw: pick a ball, slide it, swipe towards the basket, let go.</summary>
/// <remarks>
/// The swipe is measured twice: on screen, by how much farther from the world origin the point 2 units along
/// the pointer ray has moved (the swipe length), and on the hidden plane laid from the ball to the hoop (the
/// swipe direction). The length picks a speed between two aimed throws; the direction is bent halfway to the hoop.
/// </remarks>
public sealed class InputManagers : SingletonComponent<InputManagers>
{
    private const float ScreenDepth = 2f;

    public Plateform plateform { get; set; } = Plateform.PC;

    /// <summary>
    /// Layer mask for picking a ball; 0 means unset, and Start fills it in only then, so a mask
    /// given beforehand is kept.
    /// </summary>
    public int checkball { get; set; }

    public int checkHiddenPlane { get; set; }

    public GameObject? baskethoop { get; set; }

    public GameObject? HiddenPlane { get; set; }

    public GameObject? Storedball { get; set; }

    /// <summary>
    /// Set once a pick has also hit the hidden plane, cleared by a throw; Update calls Hold only
    /// while it is true.
    /// </summary>
    public bool activateControl { get; set; }

    public Ray ray { get; set; }

    /// <summary>
    /// World point on the hidden plane where the swipe begins. Sliding the ball carries it along,
    /// so the direction is measured from where sliding stopped.
    /// </summary>
    public Vector3 startPoint { get; set; }

    public Vector3 endPoint { get; set; }

    /// <summary>
    /// A world point on the pointer ray at the press, not a pixel position. It stays put while the
    /// ball slides, so the swipe length covers the whole drag.
    /// </summary>
    public Vector3 startPointScreen { get; set; }

    public Vector3 endPointScreen { get; set; }

    /// <summary>Seconds the pointer has been moving upwards in this swipe.</summary>
    public float t { get; set; }

    public float requiredSpeed { get; set; }

    public float rangevalue { get; set; } = LaunchMath.AimRange;

    public Vector3 tempballposition { get; set; }

    public Vector3 cutOffScreen { get; set; }

    public float ballMinXValue { get; set; } = -0.55f;

    public float ballMaxXValue { get; set; } = 0.55f;

    /// <summary>
    /// Lowest height the held ball may slide to: despite the name it bounds Y, as does its forward
    /// counterpart.
    /// </summary>
    public float ballbackwardDepthValue { get; set; }

    public float ballforwardDepthValue { get; set; }

    public ThrowTuning Speeds { get; set; } = new();

    /// <summary>The swipe length: how much farther from the origin the swipe's screen point now is.</summary>
    public float SwipeLength => endPointScreen.Length() - startPointScreen.Length();

    protected override void Awake()
    {
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnGameOver += OnGameOver;
    }

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (checkball == 0)
        {
            checkball = Engine.Layers.Mask("NonSelectedBall", "SelectedBall");
        }

        if (checkHiddenPlane == 0)
        {
            checkHiddenPlane = Engine.Layers.Mask("HiddenPlane");
        }

        // Stays off until OnGameStart, which also finds the hoop and the plane.
        Enabled = false;
    }

    protected override void Update()
    {
        var camera = Engine.MainCamera;
        if (camera is null)
        {
            return;
        }

        var input = Engine.Input;
        if (plateform == Plateform.PC)
        {
            ray = camera.ScreenPointToRay(input.MousePosition);
            UpdateFlickTimer(camera, input.MousePosition);
            if (input.GetMouseButtonDown(0))
            {
                Pick(camera);
            }

            if (input.GetMouseButton(0) && activateControl)
            {
                Hold(input.MouseDelta);
            }

            if (input.GetMouseButtonUp(0) && Storedball is not null)
            {
                Release(touch: false);
            }

            return;
        }

        // With no finger or several, the frame is skipped and the swipe's state stays as it was.
        if (input.TouchCount != 1)
        {
            return;
        }

        var touch = input.GetTouch(0);
        ray = camera.ScreenPointToRay(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Pick(camera);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when activateControl:
                Hold(touch.DeltaPosition);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when Storedball is not null:
                Release(touch: true);
                break;
        }

        // Runs after the switch, so a release reads t without this frame's time; after a throw
        // Storedball is null and t stays 0.
        UpdateFlickTimer(camera, touch.Position);
    }

    /// <summary>The launch speed that carries <paramref name="ball"/> to <paramref name="target"/> at <paramref name="angle"/> degrees; turns the ball to face it.</summary>
    public float InitialVelocity(Vector3 target, GameObject ball, float angle)
    {
        var from = ball.Transform.Position;
        // The target is taken at the ball's own height so that LookAt only turns it sideways; the
        // pitch is then added by the next step alone.
        ball.Transform.LookAt(new Vector3(target.X, from.Y, target.Z));
        ball.Transform.Rotate(new Vector3(-angle, 0f, 0f));
        return LaunchMath.InitialVelocity(from, target, angle, Engine.Physics.Gravity.Y);
    }

    private void UpdateFlickTimer(Platform.Rendering.Camera camera, Vector2 pointer)
    {
        var here = ray.GetPoint(ScreenDepth);
        // The start point is projected back to pixels to compare with the pointer. Time counts
        // while the pointer is above the start, even if held still, and restarts from 0 once it
        // drops back.
        var startY = camera.WorldToScreenPoint(startPointScreen).Y;
        if (pointer.Y > startY && Vector3.Distance(here, startPointScreen) > 0.02f && Storedball is not null)
        {
            t += Engine.Time.DeltaTime;
        }
        else
        {
            t = 0f;
        }
    }

    private void Pick(Platform.Rendering.Camera camera)
    {
        startPointScreen = ray.GetPoint(ScreenDepth);
        endPointScreen = startPointScreen;
        if (SecondSoundManager.instance is { } bounces)
        {
            bounces.counter = 0;
        }

        if (!Engine.Physics.Raycast(ray, float.PositiveInfinity, checkball, out var hit)
            || hit.GameObject.Tag != "Ball"
            || hit.Transform.Position.Z >= 3f)
        {
            return;
        }

        var ball = hit.GameObject;
        Storedball = ball;
        var position = ball.Transform.Position;
        // Brings the ball a fifth of the way to the camera: one 5 units away ends up 4 away.
        position -= (position - camera.Transform.Position) * 0.2f;
        ball.Transform.Position = position;
        // Taken from the moved position, these limits let a slide raise the ball by up to 0.2 but
        // not lower it.
        ballforwardDepthValue = position.Y + 0.2f;
        ballbackwardDepthValue = position.Y;
        if (HiddenPlane is null || baskethoop is null)
        {
            return;
        }

        // Must precede the plane raycast below, which needs the collider on.
        SetPlaneCollider(true);
        var hoop = baskethoop.Transform.Position;
        var facing = LaunchMath.SafeNormalize(hoop - position);
        if (facing != Vector3.Zero)
        {
            HiddenPlane.Transform.Rotation = EulerMath.LookRotation(facing, Vector3.UnitY);
        }

        HiddenPlane.Transform.Position = (hoop + position) * 0.5f;
        if (RaycastPlane(out var planeHit) && planeHit.GameObject.Tag == "HiddenPlane")
        {
            // A swipe's end starts where the swipe does: one whose end the plane never caught has no direction,
            // instead of the last throw's, which may be an earlier game's that the replay of this one never saw.
            startPoint = planeHit.Point;
            endPoint = startPoint;
            activateControl = true;
            ball.Layer = Engine.Layers.Get("SelectedBall");
            if (ball.GetComponent<Rigidbody>() is { } body)
            {
                // Keeps physics from pulling the ball away while Hold sets its position directly.
                body.IsKinematic = true;
                body.UseGravity = false;
            }
        }
    }

    private void Hold(Vector2 motion)
    {
        // A drop clears Storedball but leaves activateControl set, so a later press that misses
        // every ball can still get here.
        if (Storedball is null)
        {
            return;
        }

        // Below 0.05 the ball slides with the pointer; above it the ball stays and only the end
        // points follow. Start and end distances of 2.00 and 2.04 give 0.04, a slide; 2.06 gives a
        // swipe.
        var length = SwipeLength;
        if (length < LaunchMath.MinimumSwipe && motion.X != 0f)
        {
            if (RaycastPlane(out var hit))
            {
                var p = Storedball.Transform.Position;
                // With no offset, a hit at X 0.8 puts the ball at the default limit of 0.55; its Z
                // is kept.
                tempballposition = new Vector3(
                    Math.Clamp(hit.Point.X - cutOffScreen.X, ballMinXValue, ballMaxXValue),
                    Math.Clamp(hit.Point.Y - cutOffScreen.Y, ballbackwardDepthValue, ballforwardDepthValue),
                    p.Z);
                Storedball.Transform.Position = tempballposition;
                if (hit.GameObject.Tag == "HiddenPlane")
                {
                    startPoint = hit.Point;
                    endPoint = startPoint;
                    endPointScreen = ray.GetPoint(ScreenDepth);
                }
            }
        }
        else if (length > LaunchMath.MinimumSwipe && motion.Y != 0f)
        {
            endPointScreen = ray.GetPoint(ScreenDepth);
            if (RaycastPlane(out var hit) && hit.GameObject.Tag == "HiddenPlane")
            {
                endPoint = hit.Point;
            }
        }
    }

    private void Release(bool touch)
    {
        var ball = Storedball!;
        var length = SwipeLength;
        if (length < LaunchMath.MinimumSwipe)
        {
            // Both the drop and the throw call the handler, as nothing in this class undoes the
            // kinematic state and layer set by Pick.
            ball.GetComponent<FlickItemHandler>()?.Release();
            Storedball = null;
            return;
        }

        if (length > LaunchMath.MinimumSwipe)
        {
            Throw(ball, touch);
        }
    }

    private void Throw(GameObject ball, bool touch)
    {
        var handler = ball.GetComponent<FlickItemHandler>();
        handler?.Release();
        // Brings the swipe length up to the moment of release before the speed is chosen from it.
        endPointScreen = ray.GetPoint(ScreenDepth);
        var hoop = baskethoop?.Transform.Position ?? Vector3.Zero;
        var towards = LaunchMath.SafeNormalize(hoop - ball.Transform.Position);
        // Aims one throw short of the hoop and one beyond it, along the line from the ball, to
        // bracket the speed.
        var near = InitialVelocity(hoop - (towards * rangevalue), ball, LaunchMath.AimAngle);
        var far = InitialVelocity(hoop + (towards * rangevalue), ball, LaunchMath.AimAngle);
        if (LaunchMath.SpeedFactor(SwipeLength, Speeds) is { } factor)
        {
            // With near 8, far 8.6 and factor 0.15 this gives 8 + 0.6 / 0.3 * 0.15 = 8.3, midway
            // between the two.
            requiredSpeed = LaunchMath.BlendSpeed(near, far, factor);
        }

        var up = HiddenPlane?.Transform.Up ?? Vector3.UnitY;
        // Equal end points give a zero swipe, which stays zero through AimAssist and Tilt until
        // ForwardFix makes it (0, 0.7, 0.4).
        var swipe = LaunchMath.SafeNormalize(endPoint - startPoint);
        var toHoop = LaunchMath.SafeNormalize(hoop - startPoint);
        var direction = LaunchMath.AimAssist(swipe, toHoop, up);
        // Needs t before it is reset below: a touch flick of 0.05 seconds tilts 27 degrees and
        // takes TimeThrowSpeed1.
        var (tilt, extra) = LaunchMath.FlickTilt(t, touch, Speeds);
        requiredSpeed *= extra;
        direction = LaunchMath.Tilt(direction, up, tilt);
        t = 0f;
        SetPlaneCollider(false);
        // Comes after the tilt, which can itself change Z, the component tested here.
        direction = LaunchMath.ForwardFix(direction);
        if (ball.GetComponent<Rigidbody>() is { } body)
        {
            // Multiplying by the mass cancels the body's own, so heavy and light balls leave at
            // the same speed.
            body.AddForce(direction * requiredSpeed * body.Mass, ForceMode.Impulse);
            body.AddTorque(touch ? new Vector3(50f, 50f, 50f) : new Vector3(50f, 0f, 0f), ForceMode.Force);
        }

        if (ScoreManager.instance is { } rules)
        {
            rules.scoreMode = (int)ScoreMode.Direct;
        }

        if (handler is not null)
        {
            handler.checklife = true;
            handler.wallside = true;
            handler.backboard = true;

            // Out of the balls lying in play until it lands again.
            handler.checkhittimes = true;
        }

        MainGameManager.instance?.CurrentBallsInGamePlay.Remove(ball);
        activateControl = false;
        Storedball = null;
    }

    /// <summary>
    /// Only the plane's layer is tested, so the ball in hand cannot block the ray.
    /// </summary>
    private bool RaycastPlane(out RaycastHit hit) =>
        Engine.Physics.Raycast(ray, float.PositiveInfinity, checkHiddenPlane, out hit);

    private void SetPlaneCollider(bool on)
    {
        if (HiddenPlane?.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }

    private void OnGameStart()
    {
        // Subscribed here rather than in Awake, so a resume before the first game cannot enable
        // the updates.
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        HiddenPlane = Engine.Find("ArcadeHiddenPlane");
        baskethoop = Engine.Find("Target");
        Enabled = true;
    }

    private void OnPause() => Enabled = false;

    private void OnResume() => Enabled = true;

    private void OnGameOver()
    {
        // A game that ended with a ball in hand leaves no plane switched on for the next one.
        SetPlaneCollider(false);
        // Cleared only after the collider is off, since SetPlaneCollider reaches it through this
        // property.
        HiddenPlane = null;
        baskethoop = null;
        Storedball = null;
    }
}
