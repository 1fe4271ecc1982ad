/*
 * Turns a list of portal entries into placed and linked UI_Portal markers. UpdateView grows the
 * marker list to the number of entries, places each marker, links each to its successor, hides the
 * surplus and finally notifies the listeners of the world information. Marker i shows entry i, so
 * the order of the entries is the order of the chain.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A chain of portal markers over a map picture, made from a hidden prototype and reused between updates.</summary>
[Authored]
public class UI_PortalContainer : Behaviour
{
    public RectTransform? m_rectValidPortalPos;
    public UI_Portal? m_uiPortalProto;

    [NotAuthored] public List<UI_Portal> m_uiPortalList = [];

    public void UpdateView(int sceneID, Rect rectMinMax, List<UI_Portal.Data>? dataList)
    {
        if (m_uiPortalProto.IsAlive())
            m_uiPortalProto!.SceneObject.SetActive(false);
        // A null list leaves the markers as they were, while an empty one hides them all.
        if (dataList is null || !m_uiPortalProto.IsAlive())
            return;
        // The list only grows: after 5 entries and then 3, markers 3 and 4 stay in it, hidden, for
        // the next longer chain.
        while (m_uiPortalList.Count < dataList.Count)
            m_uiPortalList.Add(EngineObject.Instantiate(m_uiPortalProto!.SceneObject, m_uiPortalProto.Transform.Parent).GetComponent<UI_Portal>()!);
        var size = m_rectValidPortalPos.IsAlive() ? m_rectValidPortalPos!.Rect.Size : Vector2.Zero;
        for (int i = 0; i < dataList.Count; i++)
        {
            var portal = m_uiPortalList[i];
            var entry = dataList[i];
            portal.SceneObject.SetActive(true);
            int id = UtilCode.GetFieldObjectIndex(sceneID, entry.mapObjData?.ID ?? 0);
            portal.Init(id, CalcUIAnchorPosition(rectMinMax, size, entry.areaData?.Position ?? Vector3.Zero), entry);
            // Runs in list order, so with several cleared entries the last of them is selected
            // last.
            if (entry.isCleared)
                UserDataStorage.WorldInfo.Value.SelectPortal(id);
        }
        // Needs its own pass: each line reads the next marker's position, which is up to date only
        // once every Init has run. The last marker has no successor, so it gets no line and is
        // passed clear as false whatever its entry says.
        for (int i = 0; i < dataList.Count; i++)
        {
            bool last = i == dataList.Count - 1;
            m_uiPortalList[i].UpdateView(last ? null : m_uiPortalList[i + 1].m_thisRect, !last && dataList[i].isCleared);
        }
        for (int i = dataList.Count; i < m_uiPortalList.Count; i++)
            m_uiPortalList[i].SceneObject.SetActive(false);
        UserDataStorage.WorldInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>Where a world position falls in the picture; a zero-width or zero-height rectangle gives 0 on that axis.</summary>
    public static Vector2 CalcUIAnchorPosition(Rect rectMinMax, Vector2 rectSize, Vector3 position) =>
        new(rectSize.X * UtilCode.GetRatioBetween(rectMinMax.XMin, rectMinMax.XMax, position.X),
            rectSize.Y * UtilCode.GetRatioBetween(rectMinMax.YMin, rectMinMax.YMax, position.Z));
}
