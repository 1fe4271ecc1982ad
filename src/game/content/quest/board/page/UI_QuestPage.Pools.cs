using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The pools of quest items and map titles: one pool serves every board, which moves the items it takes under its
/// own content.
/// </summary>
public partial class UI_QuestPage
{
    public List<UI_QuestBoard_QuestListItem> GetQuestItemUIList(int count)
    {
        while (m_uiQuestItemList.Count < count && m_questListItemPrefab.IsAlive())
        {
            var item = Copy(m_questListItemPrefab!);
            if (item is null)
                break;
            item.Init(this);
            m_uiQuestItemList.Add(item);
        }
        return TakeFirst(m_uiQuestItemList, count);
    }

    public void UnuseAllQuestItemUI() => HideAll(m_uiQuestItemList);

    public float GetQuestItemUIHeight() => HeightOf(m_questListItemPrefab);

    public List<UI_QuestBoard_MapTitleItem> GetMapTitleUIList(int count, UI_QuestBoard board)
    {
        while (m_uiMapTitleItemList.Count < count && m_mapTitleItemPrefab.IsAlive())
        {
            var title = Copy(m_mapTitleItemPrefab!);
            if (title is null)
                break;
            m_uiMapTitleItemList.Add(title);
        }
        var taken = TakeFirst(m_uiMapTitleItemList, count);
        foreach (UI_QuestBoard_MapTitleItem title in taken)
            title.SetQuestBoard(board);
        foreach (UI_QuestBoard_MapTitleItem title in m_uiMapTitleItemList)
            title.SetOpen(false);
        return taken;
    }

    public void UnuseAllMapTitleUI() => HideAll(m_uiMapTitleItemList);

    public float GetMapTitleUIHeight() => HeightOf(m_mapTitleItemPrefab);

    private T? Copy<T>(T template) where T : Component
    {
        var parent = template.Transform.Parent;
        SceneObject copy = EngineObject.Instantiate(template.SceneObject, parent, worldPositionStays: false);
        copy.SetActive(false);
        return copy.GetComponent<T>();
    }

    /// <summary>Shows the first <paramref name="count"/> pooled pieces and hides the rest.</summary>
    private static List<T> TakeFirst<T>(List<T> pool, int count) where T : Component
    {
        var taken = new List<T>(Math.Max(0, count));
        for (int i = 0; i < pool.Count; i++)
        {
            bool used = i < count;
            if (pool[i].SceneObject.ActiveSelf != used)
                pool[i].SceneObject.SetActive(used);
            if (used)
                taken.Add(pool[i]);
        }
        return taken;
    }

    private static void HideAll<T>(List<T> pool) where T : Component
    {
        foreach (T piece in pool)
        {
            if (piece.IsAlive() && piece.SceneObject.ActiveSelf)
                piece.SceneObject.SetActive(false);
        }
    }

    private static float HeightOf(Component? template) =>
        template.IsAlive() && template!.Transform is RectTransform rect ? rect.SizeDelta.Y : 0f;
}
