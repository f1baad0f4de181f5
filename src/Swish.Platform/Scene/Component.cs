using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Swish.Platform.Physics;
using Swish.Platform.Timing;

namespace Swish.Platform.Scene;

/// <summary>Base of every piece of behaviour attached to a <see cref="GameObject"/>.</summary>
/// <remarks>
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is added to an active object (for a template copy,
/// after the whole tree is built, so sibling components and public fields are already set). The engine
/// and the object's transform are valid; other objects' <c>Awake</c> may not have run yet.</item>
/// <item><see cref="Start"/>: once, in the first-frame phase of the first frame after creation, before the
/// first <see cref="Update"/>. Every object created in the same frame has been awoken.</item>
/// <item>Physics calls (<see cref="OnCollisionEnter"/>, <see cref="OnTriggerEnter"/> and the others) during
/// the physics phase, once per fixed step.</item>
/// <item><see cref="Update"/> every frame while enabled and the object is active, in creation order.</item>
/// <item><see cref="LateUpdate"/> every frame, after timed steps.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the object was destroyed.</item>
/// </list>
/// <see cref="OnApplicationPause"/> arrives whenever the app goes to the background or returns.
/// </remarks>
// The contact calls a kind of component overrides are looked up on its type, so a trimmed build keeps its methods.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool enabledFlag = true;

    /// <summary>Notes which contact calls this kind of component answers.</summary>
    protected Component() => Hears = ContactListeners.Of(GetType());

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The engine that runs the owning object.</summary>
    public Engine Engine => GameObject.Engine;

    /// <summary>Whether <see cref="Update"/> and <see cref="LateUpdate"/> are called.</summary>
    public bool Enabled
    {
        get => enabledFlag;
        set => enabledFlag = value;
    }

    /// <summary>True when enabled and the owning object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledFlag && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The contact and trigger calls this kind of component answers.</summary>
    internal ContactCalls Hears { get; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal long CreationOrder { get; set; }


    /// <summary>Called once when the component comes to life.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called once before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once per frame after every <see cref="Update"/> and timed step.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called when the owning object is destroyed, at the end of the frame.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called with true when the app goes to the background, false when it returns.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>A solid collider of this object started touching another.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>A solid collider of this object keeps touching another (once per fixed step).</summary>
    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>A solid collider of this object stopped touching another.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Another collider entered a trigger of this object, or this object entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Another collider left a trigger of this object, or this object left a trigger.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Another component on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a timed step on this component; it stops when the object is destroyed.</summary>
    public TimedStep StartCoroutine(IEnumerator routine) => Engine.TimedSteps.Start(this, routine);

    /// <summary>Stops one timed step of this component.</summary>
    public void StopCoroutine(TimedStep step) => Engine.TimedSteps.Stop(step);

    /// <summary>Stops every timed step of this component.</summary>
    public void StopAllCoroutines() => Engine.TimedSteps.StopAll(this);
}
