/*
 * Draws a map's picture, name and main quest progress, and passes a click on to the board.
 * SetSceneData stores the map and draws it in full; UpdateUI then refreshes progress and the
 * selection mark without reloading the picture. Init must supply the board first, or the button
 * shows no selection and ignores clicks.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A quest map's button in the main board's menu: how far the story has come on it, and whether it is chosen.</summary>
public class UI_QuestBoardMainMenuItem : UIBase
{
    [NotAuthored] public SceneData? m_sceneData;
    public Image? m_questMapImage;
    public Label? m_mapName;
    public Label? m_processInfo;
    public Image? m_closeImage;
    public Image? m_lockIcon;
    public Image? m_completedImage;
    public Label? m_completedText;
    public Image? m_selectImage;
    public Color m_normalTextColor = Color.White;
    public Color m_completedTextColor = Color.White;
    [NotAuthored] public UI_QuestBoard_Main? m_questBoardMain;

    public SceneData? CurSceneData => m_sceneData;

    public void Init(UI_QuestBoard_Main board) => m_questBoardMain = board;

    public void SetSceneData(SceneData sceneData)
    {
        m_sceneData = sceneData;
        var resources = GameResourceManager.instance;
        // Without an icon name the image keeps its current picture.
        if (m_questMapImage.IsAlive() && resources.IsAlive() && !string.IsNullOrEmpty(sceneData.IconQuestMap))
            m_questMapImage!.Sprite = resources!.GetSpriteFromPool(sceneData.IconQuestMap, SceneObject);
        QuestBoardParts.SetText(m_mapName, sceneData.SceneName);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_sceneData is not { } map)
            return;
        var quests = QuestManager.instance;
        QuestGroup? main = quests.IsAlive() ? quests!.CurMainQuest : null;
        // The index of the current main quest among this map's steps. Having no current main quest
        // is treated like a result of -1, and both take the completed branch.
        int step = main is null ? -1 : QuestGroupDataTable.instance.GetMainQuestStepIndex(map.SceneID, main.QuestGroupIndex);
        if (step == -1)
        {
            QuestBoardParts.SetShown(m_closeImage, false);
            QuestBoardParts.SetShown(m_lockIcon, false);
            QuestBoardParts.SetShown(m_completedImage, true);
            QuestBoardParts.SetShown(m_completedText, true);
            QuestBoardParts.SetText(m_processInfo, "[완료]", m_completedTextColor);
        }
        else
        {
            int count = QuestGroupDataTable.instance.GetMainQuestGroupList(map.SceneID).Count;
            // Step 0 shows the closed and lock images; from step 1 on they are hidden. At step 3
            // on a map with 12 main groups the text reads (3/12).
            QuestBoardParts.SetShown(m_closeImage, step == 0);
            QuestBoardParts.SetShown(m_lockIcon, step == 0);
            QuestBoardParts.SetShown(m_completedImage, false);
            QuestBoardParts.SetShown(m_completedText, false);
            QuestBoardParts.SetText(m_processInfo, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", step, count), m_normalTextColor);
        }
        // The selection is held by the board, not here, so a button shows a change only when
        // UpdateUI runs again.
        QuestBoardParts.SetShown(m_selectImage, m_questBoardMain.IsAlive() && m_questBoardMain!.SelectedMapIndex == map.SceneID);
    }

    public void OnClickMap()
    {
        if (m_sceneData is null || !m_questBoardMain.IsAlive())
            return;
        // Select first, then refresh: the menu update reads the board's selected map, and the
        // formerly chosen button has to lose its mark too.
        m_questBoardMain!.SelectMap(m_sceneData.SceneID);
        m_questBoardMain.UpdateMapMenuUIs();
    }
}
