using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One dungeon of the shown day: its difficulty, the chosen mark and a lock while its quest is not done.</summary>
[Authored]
public class UI_SpecialDungeon_ListItem : UIBase
{
    public Image? m_imgSelected;
    /// <summary>The padlock over a dungeon whose quest is not done; it carries <see cref="m_txtLock"/>.</summary>
    public Image? m_imgInvalidSign;
    public Label? m_txtTitle;
    public Label? m_txtLock;
    public int m_mapIndex;

    public static string DifficultyText(int difficulty) => TextDataTable.instance.GetText(difficulty switch
    {
        1 => TextEnum.DFFICULTY_02,
        2 => TextEnum.DFFICULTY_03,
        _ => TextEnum.DFFICULTY_01,
    });

    /// <summary><paramref name="isOpen"/> is not used: every listed dungeon is open on the shown day.</summary>
    public void UpdateView(int mapIndex, bool isOpen, bool selected)
    {
        m_mapIndex = mapIndex;
        if (m_imgSelected.IsAlive())
            m_imgSelected!.Enabled = selected;
        var rule = WeekDayDungeonRuleDataTable.instance.Get(mapIndex);
        if (m_txtTitle.IsAlive())
            m_txtTitle!.Text = DifficultyText(rule?.Difficulty ?? 0);
        m_imgInvalidSign?.SceneObject.SetActive(false);
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        if (realm is null || rule is null)
            return;
        m_imgInvalidSign?.SceneObject.SetActive(!rule.IsQuestConditionMet(realm.Index));
        if (m_txtLock.IsAlive())
            m_txtLock!.Text = rule.ContentLimitText;
    }

    public void OnClick_Toggle(bool isSelected)
    {
        if (!isSelected)
            return;
        var parent = SceneObject.GetComponentInParent<UI_SpecialDungeon_Daily>();
        if (parent.IsAlive())
            parent!.OnSelectMapIndex(m_mapIndex);
    }

    public void OnClick() => OnClick_Toggle(true);
}
