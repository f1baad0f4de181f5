namespace Swish.Actions;

/// <summary>Where an action stands on its path.</summary>
public enum ActionState
{
    /// <summary>Made but not started.</summary>
    ActionNotRunning = 0,

    /// <summary>Advancing.</summary>
    ActionRun = 1,

    /// <summary>Held where it is until resumed.</summary>
    ActionPause = 2,

    /// <summary>At the end of its path; inert until run again.</summary>
    ActionComplete = 3,
}
