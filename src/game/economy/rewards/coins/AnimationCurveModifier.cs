using Hearth;
using Hearth.Animation;
using Hearth.Graph;

/// <summary>
/// Plays a randomised variant of an authored clip: every reset stretches the keys' times by one drawn factor and scales
/// the values of the chosen curves by factors of their own, keeping every tangent as authored.
/// </summary>
[Authored]
public class AnimationCurveModifier : Behaviour
{
    // Component types by the name a curve stores, shared by every modifier for the whole run.
    private static readonly Dictionary<string, Type> m_types = new(StringComparer.Ordinal);

    public ClipPlayer? m_animation;
    public AnimationClip? m_clip;
    public float m_timeRandomMin = 1f;
    public float m_timeRandomMax = 1f;
    public float m_valueRandomMin = 1f;
    public float m_valueRandomMax = 1f;

    public List<string> m_selectedPaths = [];
    public List<string> m_selectedPropertyNames = [];
    public List<string> m_selectedTypeStrings = [];

    /// <summary>One entry per animated property, the four lists side by side.</summary>
    public List<AnimationCurve> m_curves = [];
    public List<string> m_paths = [];
    public List<string> m_propertyNames = [];
    public List<string> m_typeStrings = [];

    /// <summary>The curves whose values are scaled; the others keep their values.</summary>
    public List<int> m_selectedIndex = [];

    [NotAuthored] public AnimationClip? m_newClip;
    [NotAuthored] public float m_timeRandom = 1f;

    public AnimationClip? Clip => m_clip;
    public List<string> SelectedPaths => m_selectedPaths;
    public List<string> SelectedPropertyNames => m_selectedPropertyNames;
    public List<string> SelectedTypeStrings => m_selectedTypeStrings;
    public List<AnimationCurve> Curves => m_curves;
    public List<string> Paths => m_paths;
    public List<string> PropertyNames => m_propertyNames;
    public List<string> TypeStrings => m_typeStrings;
    public List<int> SelectedIndices => m_selectedIndex;
    public AnimationClip? NewClip => m_newClip;
    public float TimeRandom => m_timeRandom;

    static AnimationCurveModifier() => Engine.RegisterReset(m_types.Clear);

    /// <summary>Rewrites the played clip as a new random variant of the authored curves.</summary>
    public void Reset()
    {
        if (m_newClip is null)
        {
            m_newClip = new AnimationClip(Name + "_Modified") { WrapMode = WrapMode.Once };
            if (m_animation.IsAlive())
                m_animation.Clip = m_newClip;
        }
        m_timeRandom = Hearth.Random.Range(m_timeRandomMin, m_timeRandomMax);
        int count = Math.Min(m_curves.Count, Math.Min(m_paths.Count, Math.Min(m_propertyNames.Count, m_typeStrings.Count)));
        for (int i = 0; i < count; i++)
        {
            float valueFactor = m_selectedIndex.Contains(i) ? Hearth.Random.Range(m_valueRandomMin, m_valueRandomMax) : 1f;
            // A type that resolves to nothing cannot be animated: its curve is left out of the variant.
            if (ResolveType(m_typeStrings[i]) is not { } type)
                continue;
            m_newClip.SetCurve(m_paths[i], type, m_propertyNames[i], Scaled(m_curves[i], m_timeRandom, valueFactor));
        }
    }

    public static AnimationCurve Scaled(AnimationCurve source, float timeFactor, float valueFactor)
    {
        var keys = new Keyframe[source.Length];
        for (int k = 0; k < keys.Length; k++)
        {
            var key = source[k];
            keys[k] = key with { Time = key.Time * timeFactor, Value = key.Value * valueFactor };
        }
        return new AnimationCurve(keys) { PreWrap = source.PreWrap, PostWrap = source.PostWrap };
    }

    private static Type? ResolveType(string name)
    {
        if (m_types.TryGetValue(name, out var cached))
            return cached;
        var type = name switch
        {
            ClipTypes.Transform => typeof(Transform),
            ClipTypes.SceneObject => typeof(SceneObject),
            _ => AuthoredTypes.Find(name),
        };
        if (type is not null)
            m_types[name] = type;
        return type;
    }

    /// <summary>Seconds of the played variant; 0 before the first reset.</summary>
    public float Length() => m_newClip?.Length ?? 0f;

    public void Play()
    {
        if (m_animation.IsAlive())
            m_animation.Play();
    }

    public void Stop()
    {
        if (m_animation.IsAlive())
            m_animation.Stop();
    }
}
