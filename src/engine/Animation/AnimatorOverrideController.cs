namespace Hearth.Animation;

/// <summary>
/// Runs another controller with some of its clips replaced, by the original clip or by its name (the slot). One per
/// actor, so that each can carry its own weapon's and skills' clips; changes apply at once, also while playing.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip> m_overrides = [];
    private RuntimeAnimatorController? m_base;
    private int m_version;

    public AnimatorOverrideController(RuntimeAnimatorController? baseController = null)
    {
        m_base = baseController;
        Name = baseController?.Name ?? "";
    }

    /// <summary>The controller whose clips are replaced; changing it drops every override.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => m_base;
        set
        {
            if (ReferenceEquals(m_base, value))
                return;
            m_base = value;
            m_overrides.Clear();
            m_version++;
        }
    }

    public override AnimatorController? Controller => m_base?.Controller;

    internal override int Version => m_version + (m_base?.Version ?? 0);

    public int OverridesCount => Controller?.OriginalClips().Count() ?? 0;

    /// <summary>The replacement of the original clip of that name (none clears it); reading gives the clip played.</summary>
    public AnimationClip? this[string originalName]
    {
        get => FindOriginal(originalName) is { } original ? Resolve(original) : null;
        set
        {
            if (FindOriginal(originalName) is { } original)
                this[original] = value;
        }
    }

    public AnimationClip? this[AnimationClip original]
    {
        get => Resolve(original);
        set
        {
            if (value is null || ReferenceEquals(value, original))
                m_overrides.Remove(original);
            else
                m_overrides[original] = value;
            m_version++;
        }
    }

    /// <summary>Every original clip with its replacement (null when it plays itself).</summary>
    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        overrides.Clear();
        if (Controller is null)
            return;
        foreach (var original in Controller.OriginalClips())
            overrides.Add(new(original, m_overrides.GetValueOrDefault(original)));
    }

    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        foreach (var (original, replacement) in overrides)
        {
            if (replacement is null || ReferenceEquals(replacement, original))
                m_overrides.Remove(original);
            else
                m_overrides[original] = replacement;
        }
        m_version++;
    }

    internal override AnimationClip Resolve(AnimationClip original)
    {
        if (m_overrides.TryGetValue(original, out var replacement))
            return replacement;
        return m_base?.Resolve(original) ?? original;
    }

    private AnimationClip? FindOriginal(string name)
    {
        if (Controller is null)
            return null;
        foreach (var clip in Controller.OriginalClips())
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }
}
