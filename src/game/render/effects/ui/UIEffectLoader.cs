using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Shows a UI effect template at its own spot of a screen: loads it by name, copies it under itself, sorts it with
/// the enclosing UI frame and destroys it after its duration. At most one copy lives at a time.
/// </summary>
[Authored]
public class UIEffectLoader : Behaviour
{
    public const string TEMPLATE_FOLDER = "UI/Effect/Prefab/";

    public enum PlayType
    {
        /// <summary>Played only on request.</summary>
        Manual = 0,
        /// <summary>Played whenever the loader's object is enabled.</summary>
        OnEnable = 1,
    }

    public PlayType playType;

    /// <summary>Give the effect the sorting layer of the enclosing UI frame.</summary>
    public bool m_sortLayer = true;

    /// <summary>The template's name below <see cref="TEMPLATE_FOLDER"/>.</summary>
    public string m_name = "";

    /// <summary>Seconds after a play at which the copy is destroyed; 0 or less keeps it.</summary>
    public float m_duration = 1f;

    /// <summary>Seconds of game time before a play on enabling.</summary>
    public float m_delay;

    public Vector3 m_offsetPosition;

    public Vector3 m_offsetScale = Vector3.One;

    [NotAuthored] public UIEffect? prefab;

    [NotAuthored] public UIEffect? effect;

    public bool IsPlaying => effect.IsAlive();

    public float TotalPlayTime => m_duration + m_delay;

    protected override void OnEnable()
    {
        Load();
        if (playType != PlayType.OnEnable)
            return;
        if (m_delay == 0f)
            Play();
        else
            StartTask(PlayWithDelay(m_delay));
    }

    public void Load()
    {
        string path = TEMPLATE_FOLDER + m_name;
        var resources = GameResourceManager.instance;
        prefab = resources.IsAlive() ? resources!.Load<UIEffect>(path) : BuiltInResources.Load<UIEffect>(path);
    }

    public void Play()
    {
        if (effect.IsAlive())
            return;
        if (prefab is null)
            Load();
        if (prefab is null)
            return;
        effect = Instantiate(prefab, Transform, worldPositionStays: false);
        effect.Transform.LocalPosition += m_offsetPosition;
        effect.OffsetScale = m_offsetScale;
        UpdateSortingLayer();
        if (m_duration > 0f)
            Destroy(effect.SceneObject, m_duration);
    }

    public IEnumerator PlayWithDelay(float delay)
    {
        yield return new WaitSeconds(delay);
        Play();
    }

    /// <summary>Destroys the copy at the end of the frame and cancels a delayed play.</summary>
    public void Stop()
    {
        if (effect.IsAlive())
            Destroy(effect!.SceneObject);
        StopAllTasks();
    }

    /// <summary>A new copy at once, while the old one goes at the end of the frame.</summary>
    public void ForcePlay()
    {
        Stop();
        effect = null;
        Play();
    }

    public void UpdateSortingLayer()
    {
        if (!m_sortLayer || !effect.IsAlive())
            return;
        var frame = GetComponentInParent<UIFrame>(includeInactive: true);
        if (!frame.IsAlive())
            return;
        string layer = frame!.subLayer == UIFrame.SubLayer.NONE
            ? UtilCode.UI.LayerToSortingOrder(frame.m_uiLayer)
            : UtilCode.UI.SubLayerToSortingOrder(frame.subLayer);
        foreach (var renderer in effect!.Renderers)
        {
            if (renderer.IsAlive())
                renderer.SortingLayerName = layer;
        }
    }
}
