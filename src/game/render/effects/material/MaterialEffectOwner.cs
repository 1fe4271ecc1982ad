using System.Collections;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Creates and drives one material effect of a kind per renderer of its object tree, on first use of the kind.</summary>
public class MaterialEffectOwner : Behaviour
{
    protected Renderer[] m_renderers = [];

    protected readonly MultiDictionary<Type, MaterialEffect> m_materialEffects = new();

    protected override void OnCreate() => m_renderers = GetComponentsInChildren<Renderer>(includeInactive: true);

    /// <summary>Calls the action on this tree's effect of the kind on every renderer, adding them the first time.</summary>
    public void Iterate<TMaterialEffect>(Action<TMaterialEffect> action) where TMaterialEffect : MaterialEffect
    {
        var type = typeof(TMaterialEffect);
        if (!m_materialEffects.ContainsKey(type))
        {
            foreach (var renderer in m_renderers)
            {
                if (!renderer.IsAlive())
                    continue;
                var effect = renderer.SceneObject.AddComponent<TMaterialEffect>();
                effect.Init(MaterialEffect.DestroyType.Self, false, null);
                m_materialEffects.Add(type, effect);
            }
        }
        foreach (var effect in m_materialEffects[type])
        {
            if (effect.IsAlive())
                action((TMaterialEffect)effect);
        }
    }

    /// <summary>As <see cref="Iterate{TMaterialEffect}(Action{TMaterialEffect})"/>, after <paramref name="delay"/> seconds of game time.</summary>
    public void Iterate<TMaterialEffect>(Action<TMaterialEffect> action, float delay) where TMaterialEffect : MaterialEffect
    {
        if (delay <= 0f)
            Iterate(action);
        else
            StartTask(CO_Iterate(action, delay));
    }

    private IEnumerator CO_Iterate<TMaterialEffect>(Action<TMaterialEffect> action, float delay) where TMaterialEffect : MaterialEffect
    {
        yield return new WaitSeconds(delay);
        Iterate(action);
    }
}
