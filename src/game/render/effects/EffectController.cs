/*
 * Tracks the live effects of one actor through two static EffectManager events, one raised for a
 * delayed spawn and one for a give-back. AddIfMine files an effect under its name and its
 * animation link, and RemoveIfMine undoes that, so the two dictionaries hold the same keys. Show,
 * ChangeAllSpeed and the material methods walk those dictionaries. ReturnEffects hands the effects
 * back to the manager. The constructor subscribes through Init, and Clear must be called to
 * unsubscribe, or the static events keep this register reachable.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Particles;

namespace Ostrel;

/// <summary>
/// The register of one actor's effects spawned by delayed creations: they are shown and hidden with the actor,
/// follow its animation speed, dissolve with it when it dies and go back to their pools when its death ends.
/// Every actor's register hears every spawn and give-back and keeps only its own.
/// </summary>
public class EffectController
{
    private static readonly List<SceneObject> m_effectTempBuffers = [];

    private readonly ControllerCollection m_parent;
    private readonly Dictionary<SceneObject, string> m_effectNames = [];
    /// <summary>
    /// True when the effect follows the actor's animation speed; this says nothing about whether it
    /// is parented to the actor.
    /// </summary>
    private readonly Dictionary<SceneObject, bool> m_effectLinks = [];
    private readonly Dictionary<SceneObject, List<MaterialEffect>> m_materialEffects = [];
    private bool m_isVisible = true;

    public EffectController(ControllerCollection parent)
    {
        m_parent = parent;
        Init();
    }

    public bool IsVisible => m_isVisible;

    public IReadOnlyDictionary<SceneObject, string> EffectNames => m_effectNames;

    public IReadOnlyDictionary<SceneObject, bool> EffectLinks => m_effectLinks;

    public IReadOnlyDictionary<SceneObject, List<MaterialEffect>> MaterialEffects => m_materialEffects;

    public void Init()
    {
        // Removing the handlers before adding them lets Init run again, also after Clear, without
        // an effect being handled twice.
        EffectManager.OnCreateLivingObjectEffect -= AddIfMine;
        EffectManager.OnReturnEffect -= RemoveIfMine;
        EffectManager.OnCreateLivingObjectEffect += AddIfMine;
        EffectManager.OnReturnEffect += RemoveIfMine;
    }

    public void Clear()
    {
        EffectManager.OnCreateLivingObjectEffect -= AddIfMine;
        EffectManager.OnReturnEffect -= RemoveIfMine;
    }

    public void AddIfMine(SceneObject effect, LivingObject owner, string name, bool linkAnimation)
    {
        if (!effect.IsAlive() || !ReferenceEquals(owner, m_parent.Owner))
            return;
        // A repeated spawn of a registered effect keeps its name and active state; just the link
        // and the speed below are renewed.
        if (!m_effectNames.ContainsKey(effect))
        {
            m_effectNames.Add(effect, name);
            effect.SetActive(m_isVisible);
        }
        m_effectLinks[effect] = linkAnimation;
        // An unlinked effect is set to 1 explicitly, which overwrites a speed the instance may
        // still carry from an earlier use.
        ChangeSpeed(effect, linkAnimation ? m_parent.AnimationController?.Speed ?? 1f : 1f);
    }

    public void RemoveIfMine(SceneObject effect)
    {
        EndMaterialEffect(effect);
        m_effectLinks.Remove(effect);
        m_effectNames.Remove(effect);
    }

    public static void ChangeSpeed(SceneObject effect, float speed)
    {
        if (!effect.IsAlive())
            return;
        // Inactive children are included because AddIfMine may just have hidden the effect along
        // with its actor.
        foreach (var animator in effect.GetComponentsInChildren<Animator>(includeInactive: true))
            animator.Speed = speed;
        var script = effect.GetComponent<Effect>();
        if (script.IsAlive())
        {
            foreach (var system in script!.ParticleSystem)
            {
                if (system.IsAlive())
                    system.Main.SimulationSpeed = speed;
            }
        }
        foreach (var part in effect.GetComponentsInChildren<IEffectSpeed>(includeInactive: true))
            part.Speed = speed;
    }

    public void ChangeAllSpeed(float speed)
    {
        foreach (var (effect, linked) in m_effectLinks)
        {
            if (linked)
                ChangeSpeed(effect, speed);
        }
    }

    public void Show(bool show)
    {
        // Remembered so that effects spawned later start with the same visibility.
        m_isVisible = show;
        foreach (var effect in m_effectNames.Keys)
        {
            if (effect.IsAlive())
                effect.SetActive(show);
        }
    }

    public void StopAll()
    {
        // Leaves m_isVisible and the registrations alone, so a later Show(true) brings these
        // effects back.
        foreach (var effect in m_effectNames.Keys)
        {
            if (effect.IsAlive())
                effect.SetActive(false);
        }
    }

    /// <summary>Starts a material effect of type T on every linked effect that carries one, keeping once-played ones while it runs.</summary>
    public void StartMaterialAllEffects<T>(float time) where T : MaterialEffect
    {
        foreach (var (effect, linked) in m_effectLinks)
        {
            if (!linked || !effect.IsAlive())
                continue;
            foreach (var material in effect.GetComponentsInChildren<T>(includeInactive: true))
            {
                material.Init(MaterialEffect.DestroyType.Self, false, null);
                material.SetTime(time);
                if (!m_materialEffects.TryGetValue(effect, out var list))
                    m_materialEffects[effect] = list = [];
                list.Add(material);
                // The longest possible time is passed so that the effect is not timed out in the
                // middle of the material effect. The name lookup relies on AddIfMine filling both
                // dictionaries.
                EffectManager.ForceUsingTime(m_effectNames[effect], effect, float.MaxValue);
            }
        }
    }

    /// <summary>The dissolve started when the actor's death nears its end.</summary>
    public void StartMaterialAllEffects_DissolveEffect(float time) => StartMaterialAllEffects<DissolveEffect>(time);

    public void EndMaterialEffect(SceneObject effect)
    {
        if (!effect.IsAlive() || !m_materialEffects.TryGetValue(effect, out var list))
            return;
        foreach (var material in list)
        {
            if (material.IsAlive())
                material.DestroyEffect();
        }
        // The emptied list stays under its key for reuse, and a second call finds nothing left to
        // destroy.
        list.Clear();
    }

    public void EndMaterialAllEffects()
    {
        foreach (var effect in m_materialEffects.Keys.ToList())
            EndMaterialEffect(effect);
    }

    public void ReturnEffects()
    {
        // The keys are copied because a give-back can reach RemoveIfMine, which changes
        // m_effectNames during the loop. The buffer is shared by all registers, so ReturnEffects
        // must not be entered again from within this loop.
        m_effectTempBuffers.Clear();
        m_effectTempBuffers.AddRange(m_effectNames.Keys);
        foreach (var effect in m_effectTempBuffers)
        {
            // The name is looked up again in case an earlier give-back has already removed this
            // effect.
            if (effect.IsAlive() && m_effectNames.TryGetValue(effect, out var name))
                EffectManager.RemoveUsing(name, effect);
        }
        m_effectTempBuffers.Clear();
    }
}
