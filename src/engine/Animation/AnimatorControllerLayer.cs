namespace Hearth.Animation;

/// <summary>One layer of a controller: its own state machine, weight and blending.</summary>
public sealed class AnimatorControllerLayer(string name)
{
    public string Name { get; } = name;

    public float DefaultWeight { get; set; } = 1f;

    public AnimatorLayerBlendingMode BlendingMode { get; set; }

    public AnimatorStateMachine StateMachine { get; } = new();
}
