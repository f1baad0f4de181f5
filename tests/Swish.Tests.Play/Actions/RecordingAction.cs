using Swish.Actions;

namespace Swish.Tests.Actions;

/// <summary>A target that only remembers what an easing wrapper gave it.</summary>
internal sealed class RecordingAction : CAction
{
    public List<float> Given { get; } = [];

    public int Runs { get; private set; }

    public override void runAction() => Runs++;

    public override void setCompletion(float completion) => Given.Add(completion);
}
