namespace Swish.Platform.Physics;

/// <summary>Which call a contact pair makes this step.</summary>
internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}
