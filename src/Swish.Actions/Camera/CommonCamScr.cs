using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>The camera's helper: sets the frame rate, can show the frame rate, and can follow an object within limits.</summary>
public sealed class CommonCamScr : Component
{
    private const float SmoothTime = 0.2f;
    private int appliedFrameRate = -1;

    /// <summary>The object followed, or null to stay put.</summary>
    public Transform? _clientTransform { get; set; }

    /// <summary>Offset from the followed object.</summary>
    public Vector3 _camOffset { get; set; }

    /// <summary>Asks for no vertical sync; the hosts here never wait for it, so there is nothing to switch.</summary>
    public bool _removeVsync { get; set; } = true;

    /// <summary>Aim at 50 frames per second (true) or at <see cref="_defaultFrameRate"/>.</summary>
    public bool _fastestFrameRate { get; set; } = true;

    /// <summary>The frame rate aimed at; a change is applied in the next frame, a negative value as 0.</summary>
    public int _defaultFrameRate { get; set; } = 50;

    /// <summary>The frame rate applied last.</summary>
    public int _curFrameRate { get; set; }

    /// <summary>Adds a frame-rate label (<see cref="FpsScr"/>) on start.</summary>
    public bool _fpsEnabled { get; set; }

    /// <summary>Smooth the follow over 0.2 s.</summary>
    public bool _smoothFollow { get; set; }

    /// <summary>Keep x within <see cref="_camLimitX"/>.</summary>
    public bool _limitX { get; set; }

    /// <summary>Smallest and largest x.</summary>
    public Vector2 _camLimitX { get; set; }

    /// <summary>Keep y within <see cref="_camLimitY"/>.</summary>
    public bool _limitY { get; set; }

    /// <summary>Smallest and largest y.</summary>
    public Vector2 _camLimitY { get; set; }

    /// <summary>The follow's current speed.</summary>
    public Vector3 speedVec { get; set; }

    /// <summary>Where the camera was in the last frame.</summary>
    public Vector3 previousPos { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        SetFrameRate(_fastestFrameRate ? 50 : _defaultFrameRate);
        appliedFrameRate = _defaultFrameRate;
        if (_fpsEnabled && GetComponent<FpsScr>() is null)
        {
            GameObject.AddComponent<FpsScr>();
        }

        previousPos = Transform.Position;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_defaultFrameRate != appliedFrameRate)
        {
            appliedFrameRate = _defaultFrameRate;
            SetFrameRate(Math.Max(0, _defaultFrameRate));
        }

        if (_clientTransform is null)
        {
            return;
        }

        var goal = _clientTransform.Position + _camOffset;
        if (_limitX)
        {
            goal.X = Math.Clamp(goal.X, _camLimitX.X, _camLimitX.Y);
        }

        if (_limitY)
        {
            goal.Y = Math.Clamp(goal.Y, _camLimitY.X, _camLimitY.Y);
        }

        Transform.Position = _smoothFollow ? SmoothDamp(Transform.Position, goal, Engine.Time.DeltaTime) : goal;
        previousPos = Transform.Position;
    }

    private void SetFrameRate(int rate)
    {
        _curFrameRate = rate;
        Engine.Time.TargetFrameRate = rate;
    }

    // A critically damped spring: reaches the goal smoothly in about the smoothing time, without overshoot.
    private Vector3 SmoothDamp(Vector3 current, Vector3 goal, float dt)
    {
        var omega = 2f / SmoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - goal;
        var temp = (speedVec + (omega * change)) * dt;
        speedVec = (speedVec - (omega * temp)) * decay;
        return goal + ((change + temp) * decay);
    }
}
