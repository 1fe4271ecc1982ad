using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The base of every board of the quest page, with the page's pools passed through.</summary>
public class UI_QuestBoard : UIBase
{
    [NotAuthored] public UI_QuestPage? m_uiQuestPage;

    public UI_QuestPage? UIQuestPage
    {
        get => m_uiQuestPage;
        set => m_uiQuestPage = value;
    }

    /// <summary>A map title of this board was pressed; only the map-by-map boards answer.</summary>
    public virtual void OnClickMapItem(UI_QuestBoard_MapTitleItem mapTitleItem)
    {
    }

    /// <summary>Moves a pooled piece under this board's content, where the board places it.</summary>
    protected static void Adopt(Hearth.UI.RectTransform? content, Component piece)
    {
        if (content.IsAlive() && !ReferenceEquals(piece.Transform.Parent, content))
            piece.Transform.SetParent(content, worldPositionStays: false);
    }

    /// <summary>Takes a title for every quest map from the pool and places them under the content, each given its map.</summary>
    protected List<UI_QuestBoard_MapTitleItem> TakeQuestMapTitles(Hearth.UI.RectTransform? content, bool isGeneralQuest)
    {
        var maps = m_uiQuestPage.IsAlive() ? m_uiQuestPage!.QuestPlaySceneList : [];
        var titles = GetMapTitleUIList(maps.Count);
        for (int i = 0; i < titles.Count; i++)
        {
            Adopt(content, titles[i]);
            titles[i].SetSceneData(maps[i], isGeneralQuest);
        }
        return titles;
    }

    public List<UI_QuestBoard_QuestListItem> GetQuestItemUIList(int count) =>
        m_uiQuestPage.IsAlive() ? m_uiQuestPage!.GetQuestItemUIList(count) : [];

    public void UnuseAllQuestItemUI()
    {
        if (m_uiQuestPage.IsAlive())
            m_uiQuestPage!.UnuseAllQuestItemUI();
    }

    public float GetQuestItemUIHeight() => m_uiQuestPage.IsAlive() ? m_uiQuestPage!.GetQuestItemUIHeight() : 0f;

    public List<UI_QuestBoard_MapTitleItem> GetMapTitleUIList(int count) =>
        m_uiQuestPage.IsAlive() ? m_uiQuestPage!.GetMapTitleUIList(count, this) : [];

    public void UnuseAllMapTitleUI()
    {
        if (m_uiQuestPage.IsAlive())
            m_uiQuestPage!.UnuseAllMapTitleUI();
    }

    public float GetMapTitleUIHeight() => m_uiQuestPage.IsAlive() ? m_uiQuestPage!.GetMapTitleUIHeight() : 0f;
}
