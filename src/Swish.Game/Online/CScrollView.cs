using System.Numerics;
using Swish.Game.Scroll;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>A view the player drags, that coasts on after a throw and glides back inside its bounds.</summary>
/// <remarks>
/// The view moves its own object; positions are the object's, in the units of its world (viewport fractions on the
/// canvas), and a drag moves <see cref="_Sensitivity"/> of those per pixel. Only the axes of <see cref="_ScrollType"/>
/// follow the finger, so a vertical view ignores sideways movement. The bounds allow x from x − width to x and y
/// from y to y + height. Masks are made once, beside the view, and go with it.
/// </remarks>
public class CScrollView : Component
{
    public Maskdata[] _MaskData = [];
    public ScrollRect _Bounds;
    public eScrollType _ScrollType = eScrollType.ScorllVertical;
    public float _Sensitivity = 0.02f;
    public bool _InvertContol;
    public bool _BounceEffect = true;

    /// <summary>Damping per second; raised to 1 whenever below.</summary>
    public float _StaticDrag = 0.8f;

    /// <summary>Extra damping while the finger is down.</summary>
    public float _ScrollSpeedFactor = 2f;

    /// <summary>Speed per frame, or distance, below which motion stops.</summary>
    public float mvMinSpeed = 0.05f;

    public Vector2 defaultResolution = new(2f, 3f);
    public float multiplier = 1f;

    public eScrollState meState = eScrollState.Scorll_Settled;
    public Vector3 tvClickBasePosition;
    public Vector3 tvClickMovePosition;
    public Vector3 tvClickDisplacement;
    public Vector3 tvPercentageDisplacement;
    public Vector3 mvTargetPosition;
    public bool mbMouseActive;
    public bool mbInputDisabled;

    private Vector3 basePosition;

    /// <summary>The view's speed, in its units per frame.</summary>
    public Vector3 Velocity { get; set; }

    public List<GameObject> _MaskArray { get; } = [];

    /// <summary>Works out the screen's proportions against the reference and makes the masks.</summary>
    public void InitScroll()
    {
        var screen = Engine.Screen;
        multiplier = screen.Height / (float)screen.Width / (defaultResolution.Y / defaultResolution.X);
        foreach (var mask in _MaskData)
        {
            if (mask._MaskTemplate is null)
            {
                continue;
            }

            var copy = Engine.Instantiate(mask._MaskTemplate, Transform.Position + mask._MaskRelativePosition, Transform.Parent);
            copy.Transform.LocalScale = mask._MaskScale;
            _MaskArray.Add(copy);
        }
    }

    /// <summary>True when a press at <paramref name="pointer"/> (pixels) may start a drag; every press by default.</summary>
    protected virtual bool TakesPressAt(Vector2 pointer) => true;

    protected override void Start() => InitScroll();

    protected override void Update()
    {
        if (_StaticDrag < 1f)
        {
            _StaticDrag = 1f;
        }

        FollowFinger();
        UpdatePercentage();
        if (meState == eScrollState.Scorll_HitBound)
        {
            GlideBack();
        }
        else if (meState == eScrollState.Scorll_Thrown)
        {
            Coast();
        }

        if (!mbMouseActive)
        {
            KeepInBounds();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var mask in _MaskArray)
        {
            Engine.Destroy(mask);
        }

        _MaskArray.Clear();
        Engine.Log.Write("Table view destroyed");
    }

    private void FollowFinger()
    {
        var input = Engine.Input;
        if (input.PointerDown && !mbInputDisabled && !mbMouseActive && TakesPressAt(input.MousePosition))
        {
            mbMouseActive = true;
            Velocity = Vector3.Zero;
            tvClickDisplacement = Vector3.Zero;
            tvClickBasePosition = Masked(input.MousePosition);
            tvClickMovePosition = tvClickBasePosition;
            meState = eScrollState.Scorll_Selected;
            basePosition = Transform.Position;
        }
        else if (input.PointerUp && mbMouseActive)
        {
            mbMouseActive = false;
            meState = Velocity != Vector3.Zero ? eScrollState.Scorll_Thrown : eScrollState.Scorll_Moved;
            KeepInBounds();
        }
        else if (input.PointerHeld && mbMouseActive)
        {
            tvClickMovePosition = Masked(input.MousePosition);
            var k = _InvertContol ? -_Sensitivity : _Sensitivity;
            var d = tvClickBasePosition - tvClickMovePosition;
            Transform.Position = new Vector3(basePosition.X + (d.X * k), basePosition.Y + (d.Y * k), Transform.Position.Z);
            Velocity += (d - tvClickDisplacement) * k;
            tvClickDisplacement = d;
            if (Velocity != Vector3.Zero)
            {
                Velocity -= Velocity * _StaticDrag * _ScrollSpeedFactor * Engine.Time.DeltaTime;
            }
        }
    }

    private Vector3 Masked(Vector2 pointer) => _ScrollType switch
    {
        eScrollType.ScorllVertical => new Vector3(0f, pointer.Y, 0f),
        eScrollType.ScorllHorizontal => new Vector3(pointer.X, 0f, 0f),
        eScrollType.ScorllNone => Vector3.Zero,
        _ => new Vector3(pointer, 0f),
    };

    private void UpdatePercentage()
    {
        var p = Transform.Position;
        var fx = _Bounds.width > 0f ? Math.Clamp((p.X - (_Bounds.x - _Bounds.width)) / _Bounds.width, 0f, 1f) : 0f;
        var fy = _Bounds.height > 0f ? Math.Clamp((p.Y - _Bounds.y) / _Bounds.height, 0f, 1f) : 0f;
        tvPercentageDisplacement = new Vector3(fx, fy, 0f);
    }

    private void Coast()
    {
        if (Velocity.Length() > mvMinSpeed)
        {
            Transform.LocalPosition += Velocity;
            Velocity -= Velocity * _StaticDrag * Engine.Time.DeltaTime;
            return;
        }

        meState = eScrollState.Scorll_Settled;
        Velocity = Vector3.Zero;
    }

    private void GlideBack()
    {
        var p = Transform.Position;
        if (Vector3.Distance(p, mvTargetPosition) > mvMinSpeed)
        {
            Transform.Position = p + ((mvTargetPosition - p) * MathF.Min(1f, _StaticDrag * Engine.Time.DeltaTime));
            return;
        }

        // Arrived: set down on the target, or a view a hair outside its bounds would glide for ever without moving.
        Transform.Position = mvTargetPosition;
        meState = eScrollState.Scorll_Settled;
    }

    private void KeepInBounds()
    {
        var p = Transform.Position;
        var x = Math.Clamp(p.X, _Bounds.x - _Bounds.width, _Bounds.x);
        var y = Math.Clamp(p.Y, _Bounds.y, _Bounds.y + _Bounds.height);
        if (x == p.X && y == p.Y)
        {
            return;
        }

        var clamped = new Vector3(x, y, p.Z);
        if (_BounceEffect)
        {
            if (meState != eScrollState.Scorll_HitBound)
            {
                mvTargetPosition = clamped;
                meState = eScrollState.Scorll_HitBound;
                Velocity = Vector3.Zero;
            }
        }
        else if (meState != eScrollState.Scorll_Settled)
        {
            meState = eScrollState.Scorll_Settled;
            Velocity = Vector3.Zero;
            Transform.Position = clamped;
        }
    }
}
