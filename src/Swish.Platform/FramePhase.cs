namespace Swish.Platform;

/// <summary>The phases of one frame, in the order <see cref="Engine.RunFrame"/> runs them.</summary>
public enum FramePhase
{
    /// <summary>Clocks advance.</summary>
    Time,

    /// <summary>The host's input is latched.</summary>
    Input,

    /// <summary>Results of background work (web requests, services) reach their callbacks; store writes that wait are tried again when due.</summary>
    Completions,

    /// <summary>New components get their first-frame call.</summary>
    Start,

    /// <summary>Clicks on canvas buttons reach their handlers.</summary>
    UiClicks,

    /// <summary>Fixed physics steps with their contact and trigger calls.</summary>
    Physics,

    /// <summary>Every component's per-frame call, in creation order.</summary>
    Update,

    /// <summary>Timed steps whose wait is over resume.</summary>
    TimedSteps,

    /// <summary>Every component's late call.</summary>
    LateUpdate,

    /// <summary>Objects destroyed during the frame go, children too.</summary>
    Destruction,
}
