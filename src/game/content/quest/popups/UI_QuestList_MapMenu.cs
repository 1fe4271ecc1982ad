using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One map of the quest list's map menu: its name, a tab look that follows the selection, and the main story's mark.</summary>
public class UI_QuestList_MapMenu : UIBase
{
    public const string SPRITE_NAME_NO_SELECT = "Tab_Menu";
    public const string SPRITE_NAME_SELECTED = "Tab_Menu_Select";

    public Image? m_btnBackImage;
    public Label? m_mapName;
    public Image? m_isMainQuest;

    [NotAuthored] public int m_mapID;
    [NotAuthored] public int m_selectedMapID = -1;
    [NotAuthored] public int m_mainQuestMapID = -1;

    /// <summary>The popup that owns the menu; its map button press selects this map.</summary>
    [NotAuthored] public UI_QuestListPopup? m_questListUI;

    public void SetSceneData(SceneData sceneData)
    {
        m_mapID = sceneData.SceneID;
        if (m_mapName.IsAlive())
            m_mapName!.Text = sceneData.SceneName;
        UpdateUI();
    }

    public void ChangeUIBySelectMapID(int mapID) => m_selectedMapID = mapID;

    public void ChangeUIByMainQuestMapID(int mapID) => m_mainQuestMapID = mapID;

    public void UpdateUI()
    {
        if (m_btnBackImage.IsAlive() && GameResourceManager.instance is { } resources && resources.IsAlive())
            m_btnBackImage!.Sprite = resources.GetSpriteFromPool(m_mapID == m_selectedMapID ? SPRITE_NAME_SELECTED : SPRITE_NAME_NO_SELECT, m_btnBackImage.SceneObject);
        if (m_isMainQuest.IsAlive())
            m_isMainQuest!.SceneObject.SetActive(m_mapID == m_mainQuestMapID);
    }

    public void OnClick()
    {
        if (m_questListUI.IsAlive())
            m_questListUI!.OnClickMapBtn(this);
    }
}
