using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Stored placements of a UI element, one per kind of scene, so that it sits, shows or hides differently per scene
/// type. An entry for <see cref="SceneData.SceneType.None"/> serves every type without one of its own.
/// </summary>
[Authored]
public class UI_SceneLayout : Behaviour
{
    /// <summary>One stored placement of the element.</summary>
    [Authored]
    public class LayoutData
    {
        public SceneData.SceneType SceneType;
        public bool Enable = true;
        public Vector2 AnchorMax;
        public Vector2 AnchorMin;
        public Vector2 OffsetMax;
        public Vector2 OffsetMin;
        public Vector2 Pivot;
        public Vector3 AnchoredPosition3D;
    }

    public List<LayoutData> m_layoutData = [];

    private RectTransform? Rect => Transform as RectTransform;

    /// <summary>Applies the entry of the type, else the fallback entry; with neither the element stays as authored.</summary>
    public void LoadLayout(SceneData.SceneType sceneType)
    {
        LayoutData? entry = m_layoutData.Find(d => d.SceneType == sceneType) ?? m_layoutData.Find(d => d.SceneType == SceneData.SceneType.None);
        RectTransform? rect = Rect;
        if (entry is null || !rect.IsAlive())
            return;
        rect!.AnchorMax = entry.AnchorMax;
        rect.AnchorMin = entry.AnchorMin;
        rect.OffsetMax = entry.OffsetMax;
        rect.OffsetMin = entry.OffsetMin;
        rect.Pivot = entry.Pivot;
        rect.AnchoredPosition3D = entry.AnchoredPosition3D;
        SceneObject.SetActive(entry.Enable);
    }

    /// <summary>Stores the element's present placement and visibility for the type.</summary>
    public void SaveLayout(SceneData.SceneType sceneType)
    {
        RectTransform? rect = Rect;
        if (!rect.IsAlive())
            return;
        LayoutData? entry = m_layoutData.Find(d => d.SceneType == sceneType);
        if (entry is null)
        {
            entry = new LayoutData { SceneType = sceneType };
            m_layoutData.Add(entry);
        }
        entry.AnchorMax = rect!.AnchorMax;
        entry.AnchorMin = rect.AnchorMin;
        entry.OffsetMax = rect.OffsetMax;
        entry.OffsetMin = rect.OffsetMin;
        entry.Pivot = rect.Pivot;
        entry.AnchoredPosition3D = rect.AnchoredPosition3D;
        entry.Enable = SceneObject.ActiveSelf;
    }

    public void RemoveLayout(SceneData.SceneType sceneType) => m_layoutData.RemoveAll(d => d.SceneType == sceneType);
}
