namespace Hearth.Animation;

/// <summary>A state of a layer: what it plays, how fast, its tag, its ways out and its behaviours.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, Motion? motion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public int NameHash => Animation.NameHash.Of(Name);

    public string Tag { get; set; } = "";

    public Motion? Motion { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>; empty for none.</summary>
    public string SpeedParameter { get; set; } = "";

    /// <summary>Normalised time at which the state starts when entered without an offset.</summary>
    public float CycleOffset { get; set; }

    public List<AnimatorStateTransition> Transitions { get; } = [];

    /// <summary>Behaviours of the controller; each animator runs copies of its own.</summary>
    public List<StateMachineBehaviour> Behaviours { get; } = [];

    public AnimatorStateTransition AddTransition(string? destination, bool hasExitTime = false)
    {
        var transition = new AnimatorStateTransition { Destination = destination, HasExitTime = hasExitTime };
        Transitions.Add(transition);
        return transition;
    }

    public T AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        var behaviour = new T();
        Behaviours.Add(behaviour);
        return behaviour;
    }
}
