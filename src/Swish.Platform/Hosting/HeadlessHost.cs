using System.Numerics;
using Swish.Platform.Input;
using Swish.Platform.Numerics;

namespace Swish.Platform.Hosting;

/// <summary>Runs the engine without a window or sound card, on a stepped clock with scripted input.</summary>
/// <remarks>
/// Every frame lasts <see cref="FrameSeconds"/> (0.02 s: the target 50 frames per second). Without a data folder
/// in the options the host uses a temporary one of its own, deleted on disposal, so a headless run never
/// touches the player's save or log. It never starts the system's helper programs either. The host makes its
/// engine current (<see cref="Engine.MakeCurrent"/>) for the flow that made it, so code between frames finds its managers.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    private Vector2 pointer;
    private bool pointerPressed;
    private Vector2 touchPosition;
    private float touchTime;
    private TouchPhase? touchPhase;
    private Vector2 lastTouchDelta;
    private readonly string? ownDataDirectory;

    /// <summary>Makes a headless engine with a screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public HeadlessHost(EngineOptions? options = null, int width = 540, int height = 960)
    {
        options = (options ?? new EngineOptions()) with { StartsHelperPrograms = false };
        if (string.IsNullOrEmpty(options.DataDirectory))
        {
            ownDataDirectory = Directory.CreateTempSubdirectory("swish-headless-").FullName;
            options = options with { DataDirectory = ownDataDirectory };
        }

        Engine = new Engine(options);
        Engine.MakeCurrent();
        Engine.Screen.Resize(width, height);
    }

    /// <summary>The engine being driven.</summary>
    public Engine Engine { get; }

    /// <summary>Seconds each frame advances the clock.</summary>
    public float FrameSeconds { get; set; } = 0.02f;

    /// <summary>Where the pointer is, in pixels from the bottom left.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Input.SetPointer(pointer, pointerPressed);
            FeedTouch();
            Engine.RunFrame(FrameSeconds);

            // With no sound card the mixer is pulled at the game clock's pace, so sound behaves as on the desktop.
            Engine.Audio.Advance(FrameSeconds);
            if (Engine.QuitRequested)
            {
                return;
            }
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f)));

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Moves the pointer to pixel <paramref name="position"/> without changing the button.</summary>
    public void MovePointer(Vector2 position) => pointer = position;

    /// <summary>Presses the primary button at <paramref name="position"/> and runs one frame.</summary>
    public void PointerDown(Vector2 position)
    {
        pointer = position;
        pointerPressed = true;
        Step();
    }

    /// <summary>Releases the primary button and runs one frame.</summary>
    public void PointerUp()
    {
        pointerPressed = false;
        Step();
    }

    /// <summary>Presses and releases at <paramref name="position"/>, a frame each.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    /// <summary>Taps the centre of the canvas item on the active object <paramref name="objectName"/>; false when there is none.</summary>
    public bool Click(string objectName)
    {
        if (Engine.Ui.CentreOf(objectName) is not { } centre)
        {
            return false;
        }

        Tap(centre);
        return true;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over <paramref name="frames"/> frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            pointer = StableMath.Lerp(from, to, (float)i / frames);
            Step();
        }

        PointerUp();
    }

    /// <summary>Puts one finger down at <paramref name="position"/> and runs one frame.</summary>
    public void TouchBegin(Vector2 position)
    {
        touchPosition = position;
        touchPhase = TouchPhase.Began;
        touchTime = 0f;
        Step();
    }

    /// <summary>Moves the finger to <paramref name="position"/> and runs one frame.</summary>
    public void TouchMove(Vector2 position)
    {
        var delta = position - touchPosition;
        touchPosition = position;
        touchPhase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        lastTouchDelta = delta;
        Step();
    }

    /// <summary>Lifts the finger and runs one frame.</summary>
    public void TouchEnd()
    {
        touchPhase = TouchPhase.Ended;
        lastTouchDelta = Vector2.Zero;
        Step();
        touchPhase = null;
    }

    /// <summary>Types <paramref name="text"/> (with '\b' for a backspace and '\n' for Return) and runs one frame.</summary>
    public void Type(string text)
    {
        Engine.Input.AddTypedText(text);
        Step();
    }

    /// <summary>Holds <paramref name="key"/> down for one frame, then releases it for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        Engine.Input.SetKey(key, true);
        Step();
        Engine.Input.SetKey(key, false);
        Step();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Engine.Dispose();
        if (ownDataDirectory is null)
        {
            return;
        }

        try
        {
            Directory.Delete(ownDataDirectory, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot remove the headless data folder {ownDataDirectory}: {e.Message}");
        }
    }

    private void FeedTouch()
    {
        if (touchPhase is not { } phase)
        {
            Engine.Input.SetTouches([]);
            return;
        }

        touchTime += FrameSeconds;
        Engine.Input.SetTouches([new Touch(0, phase, touchPosition, lastTouchDelta, touchTime)]);
        if (phase is TouchPhase.Began or TouchPhase.Moved)
        {
            // A finger that is not moved again in the next frame is reported as resting.
            touchPhase = TouchPhase.Stationary;
            lastTouchDelta = Vector2.Zero;
        }
    }
}
