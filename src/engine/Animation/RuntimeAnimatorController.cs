namespace Hearth.Animation;

/// <summary>What an animator runs: a controller, or an override controller over one.</summary>
public abstract class RuntimeAnimatorController
{
    public string Name { get; set; } = "";

    /// <summary>The controller whose layers, states and parameters run.</summary>
    public abstract AnimatorController? Controller { get; }

    /// <summary>The clip to play where the controller names <paramref name="original"/>.</summary>
    internal abstract AnimationClip Resolve(AnimationClip original);

    /// <summary>Changes whenever <see cref="Resolve"/> may answer differently.</summary>
    internal abstract int Version { get; }

    /// <summary>Every clip the controller's states play, each once, in state order.</summary>
    public AnimationClip[] AnimationClips => Controller?.OriginalClips().Select(Resolve).Distinct().ToArray() ?? [];
}
