using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The effect object of a map event: a once-played one switches itself off when its length has run.</summary>
[Authored]
public class EventObjectEffect : Behaviour
{
    public enum EffectType
    {
        Once = 0,
        Loop = 1,
    }

    public EffectType m_type;

    /// <summary>Seconds.</summary>
    public float m_length;

    /// <summary>The game time at which a once-played object switches off.</summary>
    [NotAuthored] public float m_duration;

    protected override void OnEnable()
    {
        if (m_type == EffectType.Once)
            m_duration = Time.GameTime + m_length;
    }

    protected override void Update()
    {
        if (m_type == EffectType.Once && Time.GameTime >= m_duration)
            SceneObject.SetActive(false);
    }
}
