namespace Swish.Platform.Physics;

/// <summary>The contact and trigger calls a kind of component answers, so that objects nobody listens on are passed by.</summary>
[Flags]
internal enum ContactCalls
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerExit = 16,
}
