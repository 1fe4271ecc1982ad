/*
 * Holds a state machine as editable data and lists the clips it uses. An Animator reads it through
 * the Controller, Version and Resolve members of the base class, and binds the clips again when
 * Version changes. Layers and parameters are added through methods that raise that number.
 */
namespace Hearth.Animation;

/// <summary>The state machine asset: parameters and layers of states with their clips, blend trees and transitions.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    /// <summary>
    /// Raised by AddLayer and AddParameter only.
    /// </summary>
    private int m_version;

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public List<AnimatorControllerParameter> Parameters { get; } = [];

    public List<AnimatorControllerLayer> Layers { get; } = [];

    public override AnimatorController Controller => this;

    internal override int Version => m_version;

    /// <summary>
    /// Clips stand for themselves here; nothing is overridden.
    /// </summary>
    internal override AnimationClip Resolve(AnimationClip original) => original;

    /// <summary>
    /// The layer comes back so that the caller can fill in its states.
    /// </summary>
    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer(name);
        Layers.Add(layer);
        m_version++;
        return layer;
    }

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (Parameters.Exists(p => p.Name == name))
            throw new ArgumentException($"the controller already has a parameter '{name}'", nameof(name));
        // One number supplies all three defaults: 2.7 is stored as float 2.7, int 2 and true, and
        // 0 as false.
        Parameters.Add(new AnimatorControllerParameter(name, type, defaultValue, (int)defaultValue, defaultValue != 0f));
        m_version++;
        return this;
    }

    /// <summary>The clips named by the states, blend trees included, each once.</summary>
    internal IEnumerable<AnimationClip> OriginalClips()
    {
        // The walk is lazy, so the lists must not change while a caller is still enumerating.
        var seen = new HashSet<AnimationClip>();
        foreach (var layer in Layers)
        {
            foreach (var state in layer.StateMachine.States)
            {
                foreach (var clip in ClipsOf(state.Motion))
                {
                    if (seen.Add(clip))
                        yield return clip;
                }
            }
        }
    }

    /// <summary>
    /// Recurses through nested blend trees and may return a clip more than once; OriginalClips
    /// removes repeats. A null motion yields nothing.
    /// </summary>
    internal static IEnumerable<AnimationClip> ClipsOf(Motion? motion)
    {
        switch (motion)
        {
            case AnimationClip clip:
                yield return clip;
                break;
            case BlendTree tree:
                foreach (var child in tree.Children)
                {
                    foreach (var clip in ClipsOf(child.Motion))
                        yield return clip;
                }
                break;
        }
    }
}
