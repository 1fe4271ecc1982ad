using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public abstract partial class LivingObject
{
    public const string MATERIAL_EFFECT_RENDERER_CRUMB = "StartMaterialEffect : [{0}], [{1}], arrayIndex[{2}]";

    public const string MATERIAL_EFFECT_RENDERER_NULL = "StartMaterialEffect rendererArray null.";

    /// <summary>
    /// Starts an effect of kind T on every renderer for <paramref name="effectTime"/> seconds; true when any renderer
    /// lacked one and got it added. A renderer destroyed behind the actor's back is reported and the renderers are
    /// collected again.
    /// </summary>
    public bool StartMaterialEffect<T>(float effectTime) where T : MaterialEffect
    {
        if (m_rendererArray is null)
            return false;
        for (int i = 0; i < m_rendererArray.Length; i++)
        {
            if (m_rendererArray[i].IsAlive())
                continue;
            CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                MATERIAL_EFFECT_RENDERER_CRUMB, Name, typeof(T).Name, i));
            CrashReporter.LogHandledException(new InvalidOperationException(MATERIAL_EFFECT_RENDERER_NULL));
            ConnectRenderer();
            break;
        }
        bool added = false;
        foreach (var renderer in m_rendererArray)
        {
            if (!renderer.IsAlive())
                continue;
            var effect = AddMaterialEffect<T>(renderer, ref added);
            if (effect.Init(MaterialEffect.DestroyType.SelfAll, false, null))
                effect.SetTime(effectTime);
        }
        return added;
    }

    /// <summary>Starts an effect of kind T at once on the renderers of the parts hung from <paramref name="rootBoneName"/>.</summary>
    public bool StartMaterialEffect<T>(float effectTime, string rootBoneName) where T : MaterialEffect
    {
        CrashReporter.LeaveBreadcrumb("StartMaterialEffect : " + Name + typeof(T).Name);
        if (m_rendererArray is null)
            return false;
        bool added = false;
        foreach (var renderer in m_rendererArray)
        {
            if (!renderer.IsAlive())
                continue;
            var holder = renderer.GetComponent<StringHolder>();
            if (!holder.IsAlive() || holder.rootBone != rootBoneName)
                continue;
            var effect = AddMaterialEffect<T>(renderer, ref added);
            if (!effect.Init(MaterialEffect.DestroyType.SelfAll, false, null))
                continue;
            effect.SetTime(effectTime);
            effect.GoStart();
        }
        return added;
    }

    public void EndMaterialEffect<T>() where T : MaterialEffect
    {
        CrashReporter.LeaveBreadcrumb("EndMaterialEffect : " + Name + typeof(T).Name);
        if (m_rendererArray is null)
            return;
        foreach (var renderer in m_rendererArray)
        {
            if (!renderer.IsAlive())
                continue;
            var effect = renderer.GetComponent<T>();
            if (effect.IsAlive())
                effect.DestroyEffect();
        }
    }

    /// <summary>Ends every material effect on the renderers; the monster and bot clear-downs call it.</summary>
    public void EndMaterialAllEffects()
    {
        CrashReporter.LeaveBreadcrumb("EndMaterialAllEffects : " + Name);
        if (m_rendererArray is null)
            return;
        foreach (var renderer in m_rendererArray)
        {
            if (!renderer.IsAlive())
                continue;
            foreach (var effect in renderer.GetComponents<MaterialEffect>())
                effect.DestroyEffect();
        }
    }

    private static T AddMaterialEffect<T>(Renderer renderer, ref bool added) where T : MaterialEffect
    {
        var effect = renderer.GetComponent<T>();
        if (effect.IsAlive())
            return effect;
        added = true;
        return renderer.SceneObject.AddComponent<T>();
    }
}
