/*
 * Shows a quest group's highest recommended attack and defence beside the selected character's
 * totals, then waits for one choice. SetQuestGroupData fills the labels and stores the group and
 * the callback that the buttons rely on. Each button goes through Answer, which reports the choice
 * with the group index and deletes the popup; the three growth buttons then open their page. The
 * back button closes it without reporting anything.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Stops the player before a quest that is too hard: the recommended attack and defence beside the player's, and the
/// ways to grow stronger or play anyway. The answer reaches the caller before the popup goes.
/// </summary>
public class UI_WarningStatsPopup : UIBase
{
    /// <summary>
    /// Groups thousands and keeps a lone zero: with the invariant culture 12500 shows as "12,500"
    /// and 0 as "0".
    /// </summary>
    public const string NUMBER_FORMAT = "#,##0";

    public enum UIWarningButtonType
    {
        EquipUI = 0,
        SkillUI = 1,
        ShopUI = 2,
        PlayQuest = 3,
    }

    [OptionalReference] public Label? m_requiredPower;
    [OptionalReference] public Label? m_requiredDefence;
    [OptionalReference] public Label? m_playerPower;
    [OptionalReference] public Label? m_playerDefence;

    [NotAuthored] public QuestGroupData? m_questGroupData;
    [NotAuthored] public Action<UIWarningButtonType, int>? OnSelectBtn;

    public void SetQuestGroupData(QuestGroupData questGroupData, Action<UIWarningButtonType, int>? onSelectBtn)
    {
        m_questGroupData = questGroupData;
        OnSelectBtn = onSelectBtn;
        // With no selected character both totals count as 0, so the popup still fills in.
        CharacterObjectData? player = CharacterManager.GetSelectedCharacterObjectData();
        int attack = player?.TotalAttack ?? 0;
        int defence = player?.TotalDefence ?? 0;
        SetNumber(m_requiredPower, questGroupData.RequiredPowerMax);
        SetNumber(m_requiredDefence, questGroupData.RequiredDefenceMax);
        SetNumber(m_playerPower, attack);
        SetNumber(m_playerDefence, defence);
        var quests = QuestManager.instance;
        // The numbers are already written here; without a live quest manager only the colouring is
        // skipped.
        if (!quests.IsAlive())
            return;
        // The colour is judged against the whole range, minimum included, although the label shows
        // only the maximum.
        if (m_playerPower.IsAlive())
            m_playerPower!.Color = quests!.GetRequiredStatusColor(attack, questGroupData.RequiredPowerMin, questGroupData.RequiredPowerMax);
        if (m_playerDefence.IsAlive())
            m_playerDefence!.Color = quests!.GetRequiredStatusColor(defence, questGroupData.RequiredDefenceMin, questGroupData.RequiredDefenceMax);
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label.IsAlive())
            label!.Text = value.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture);
    }

    public void OnClickGotoEquipUI()
    {
        Answer(UIWarningButtonType.EquipUI);
        OpenPage<UIPage_Inventory>();
    }

    public void OnClickGotoSkillUI()
    {
        Answer(UIWarningButtonType.SkillUI);
        OpenPage<UIPage_Skill>();
    }

    public void OnClickGotoShopUI()
    {
        Answer(UIWarningButtonType.ShopUI);
        OpenPage<UIPage_Shop>();
    }

    public void OnClickPlayQuest() => Answer(UIWarningButtonType.PlayQuest);

    /// <summary>The caller hears the answer first, then the popup is deleted.</summary>
    private void Answer(UIWarningButtonType button)
    {
        Action<UIWarningButtonType, int>? answer = OnSelectBtn;
        // Cleared before the call, so a second click, or a click raised from inside the callback,
        // finds null and cannot answer twice.
        OnSelectBtn = null;
        answer?.Invoke(button, m_questGroupData?.QuestGroupIndex ?? 0);
        Delete();
    }

    private void Delete()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.Delete(uiFrame);
    }

    private static void OpenPage<T>() where T : UIPageBase
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageController.Open<T>(true);
    }

    public override bool OnDownBackButton()
    {
        // Dropping the callback first means that backing out never counts as an answer.
        OnSelectBtn = null;
        Delete();
        return true;
    }
}
