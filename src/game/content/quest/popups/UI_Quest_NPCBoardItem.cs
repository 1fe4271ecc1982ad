/*
 * Shows one offered quest group on an NPC's board, taking the picture from the board's popup by
 * quest type, and passes a press back to that popup along with the group that SetInfo stored.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One offered quest on an NPC's board: its type's picture and its name; a press shows its view.</summary>
public class UI_Quest_NPCBoardItem : UIBase
{
    [OptionalReference] public Image? m_questBoardImage;
    public Label? m_questName;

    [NotAuthored] public UI_QuestListNpcPopup? m_uiNpcPopup;
    [NotAuthored] public QuestGroupData? m_questGroupData;

    public void SetInfo(UI_QuestListNpcPopup npcPopup, QuestGroupData questGroupData)
    {
        m_uiNpcPopup = npcPopup;
        m_questGroupData = questGroupData;
        if (m_questBoardImage.IsAlive())
        {
            Sprite? sprite = npcPopup.GetQuestBoardItemSprite(questGroupData.QuestType);
            m_questBoardImage!.Sprite = sprite;
            // Set both ways, so an item reused for a type without a sprite hides its picture and
            // shows it again for a type that has one.
            m_questBoardImage.Enabled = sprite is not null;
        }
        if (m_questName.IsAlive())
            m_questName!.Text = questGroupData.QuestGroupName;
    }

    public void OnClick()
    {
        if (m_uiNpcPopup.IsAlive() && m_questGroupData is not null)
            m_uiNpcPopup!.ShowQuestViewPopup(m_questGroupData);
    }
}
