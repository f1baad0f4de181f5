/*
 * Drags a separate target object with the mouse or finger and brings it back when it is let go
 * outside its bounds. LateUpdate does the work each frame: it moves the optional pointer, records
 * the starting points on a press, places the target from them while held, and calls SpringBack on
 * release. MoveTarget runs the return, and moves asked for through moveToPosition, on a temporary
 * animation object. Until that animation ends, inputDisabled keeps new drags from starting.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>The older drag scroller: moves a separate target with the finger, everywhere on the screen, and springs it back inside its bounds in 1 s.</summary>
/// <remarks>An optional pointer object follows the finger, on the canvas or at depth 1 in front of the main camera.</remarks>
public sealed class CScrollerScr : Component
{
    public eScrollType _ScrollType = eScrollType.ScorllVertical;
    public GameObject? _Target;
    public GameObject? _Pointer;
    public bool _HidePointerOnInactive;
    public bool _PointerIsGUI;
    public float _Sensitivity = 0.02f;
    public bool _InvertContol;
    public int _NumberOfPages = 1;
    /// <summary>
    /// Limits for the target's position: x and y are the low edges, width and height extend upwards
    /// from them. Neither size may be negative, because Math.Clamp throws when the maximum is below
    /// the minimum.
    /// </summary>
    public ScrollRect _Bounds;
    public Vector2 pageSize;
    public Vector3 pointerPos;
    /// <summary>
    /// Holds the target's position at the moment of the press, not a camera's.
    /// </summary>
    public Vector3 cameraBasePos;
    public Vector3 clickBasePosition;
    public Vector3 clickMovePosition;
    public bool mouseActive;
    /// <summary>
    /// Blocks new presses only. A press made during an animation is not picked up later; the player
    /// has to press again.
    /// </summary>
    public bool inputDisabled;
    public GameObject? animationObj;

    /// <summary>Moves the target towards (x, y), kept inside the bounds, at 10 units per second.</summary>
    public void moveToPosition(float x, float y, float z)
    {
        var target = new Vector2(Math.Clamp(x, _Bounds.x, _Bounds.x + _Bounds.width), Math.Clamp(y, _Bounds.y, _Bounds.y + _Bounds.height));
        var own = Transform.Position;
        var distance = Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(x, y));
        if (_Target is null || distance == 0f)
        {
            return;
        }

        MoveTarget(target, distance / ScrollAndPaging.SnapSpeed);
    }

    protected override void Start()
    {
        // Keeps the divisor on the next line at 1 or more.
        _NumberOfPages = Math.Max(1, _NumberOfPages);
        pageSize = new Vector2(_Bounds.width, _Bounds.height) / _NumberOfPages;
        if (_Pointer is not null && _HidePointerOnInactive)
        {
            _Pointer.SetActive(false);
        }
        else if (_Pointer is not null)
        {
            // The pointer object stands in for the system cursor when it is shown all the time.
            Engine.Input.CursorVisible = false;
        }
    }

    protected override void LateUpdate()
    {
        var input = Engine.Input;
        // Runs before the target check, so the pointer follows even when there is no target.
        FollowWithPointer(input.MousePosition);
        if (_Target is null)
        {
            return;
        }

        if (input.PointerDown && !inputDisabled)
        {
            Engine.Destroy(animationObj);
            animationObj = null;
            // A second press without a release keeps the first one's starting points, so the
            // target does not jump.
            if (mouseActive)
            {
                return;
            }

            mouseActive = true;
            clickBasePosition = ScrollAxis.Masked(input.MousePosition, _ScrollType, _Target.Transform.Position.Z);
            cameraBasePos = _Target.Transform.Position;
        }
        else if (input.PointerUp)
        {
            mouseActive = false;
            SpringBack();
        }
        else if (input.PointerHeld && mouseActive)
        {
            clickMovePosition = ScrollAxis.Masked(input.MousePosition, _ScrollType, clickBasePosition.Z);
            // Worked out from the starting points rather than from the previous frame, so rounding
            // does not add up. The bounds are not applied here; the target may leave them until
            // release.
            _Target.Transform.Position = ScrollAxis.Dragged(cameraBasePos, clickBasePosition, clickMovePosition, _Sensitivity, _InvertContol);
        }

        if (_Pointer is not null && _HidePointerOnInactive)
        {
            _Pointer.SetActive(mouseActive);
        }
    }

    /// <summary>
    /// The animation lives on an object of its own, so it has to be removed explicitly.
    /// </summary>
    protected override void OnDestroy() => Engine.Destroy(animationObj);

    private void FollowWithPointer(Vector2 pixel)
    {
        if (_Pointer is null)
        {
            return;
        }

        if (_PointerIsGUI)
        {
            // Turns pixels into fractions of the screen, so 960 on a screen 1920 wide gives 0.5,
            // and keeps the pointer's own depth.
            pointerPos = new Vector3(pixel.X / Engine.Screen.Width, pixel.Y / Engine.Screen.Height, _Pointer.Transform.Position.Z);
        }
        else if (Engine.MainCamera is { } camera)
        {
            pointerPos = camera.ScreenToWorldPoint(new Vector3(pixel, 1f));
        }

        _Pointer.Transform.Position = pointerPos;
    }

    /// <summary>
    /// Needs a target, which LateUpdate has checked. Math.Clamp returns a value inside the limits
    /// unchanged, so the exact comparison below starts no animation for a target already in bounds.
    /// </summary>
    private void SpringBack()
    {
        var p = _Target!.Transform.Position;
        var x = Math.Clamp(p.X, _Bounds.x, _Bounds.x + _Bounds.width);
        var y = Math.Clamp(p.Y, _Bounds.y, _Bounds.y + _Bounds.height);
        if (x != p.X || y != p.Y)
        {
            MoveTarget(new Vector2(x, y), 1f);
        }
    }

    private void MoveTarget(Vector2 to, float seconds)
    {
        // Removes a running animation first, so that two never pull at the target together.
        Engine.Destroy(animationObj);
        inputDisabled = true;
        animationObj = Engine.CreateObject("ScrollAnimation");
        var move = animationObj.AddComponent<CMoveTo>();
        move.actionWith(_Target!, to, seconds);
        var done = animationObj.AddComponent<CCallFunc>();
        // Runs as the sequence's second step, after the move, and is what lets presses in again.
        done.actionWithCallBack(() =>
        {
            Engine.Destroy(animationObj);
            animationObj = null;
            inputDisabled = false;
        });
        var sequence = animationObj.AddComponent<CSequence>();
        sequence.actionWithActions(move, done);
        sequence.runAction();
    }
}
