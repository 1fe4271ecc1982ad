/*
 * Fills the class information panel and the model's two skill lists for one class.
 * UpdateView_CharacterInfo resolves the class's row and emblem, then branches on whether the
 * account has a character of it: ShowClassSkills replaces both lists with the class's own skills,
 * while ShowCharacter shows the character's figures and has ShowSkillSlots write into the lists
 * already there. A position means the same skill button in the icons, the skill list and the level
 * list, so the three must be written together.
 */
using System.Globalization;
using Hearth;
using Share;
using static Ostrel.LobbyUi;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    /// <summary>
    /// Length of both skill lists. The model starts with lists of four entries too, so the loop in
    /// ShowSkillSlots can index them under this bound.
    /// </summary>
    private const int SKILL_BUTTON_COUNT = 4;

    /// <summary>
    /// Describes the class: for a class without a character its own three skills; for the account's character of it
    /// the character's level, ratings, skill slots and the field it last played in.
    /// </summary>
    public void UpdateView_CharacterInfo(int characterIndex)
    {
        // The model only holds classes of realms 1 and 2, so an index outside them, such as the -1
        // of no selection, throws here.
        var row = m_Model.GetCharacterObjectDataAtIndex(characterIndex)
            ?? throw new InvalidOperationException("not found CharacterDataRecord from table : " + characterIndex);
        var info = m_PanelCharacterInfo;
        // Resolved before anything is written, so a missing sprite throws while the panel still
        // shows its earlier content. It is required even when the layout has no emblem image.
        var emblem = PoolSprite(row.IconClassEmblem, info.ImageJob.IsAlive() ? info.ImageJob.SceneObject : null)
            ?? throw new InvalidOperationException("not found Sprite : " + row.IconClassEmblem);
        if (info.ImageJob.IsAlive())
            info.ImageJob.Sprite = emblem;
        SetText(info.TextBoxJob, row.Name);
        SetText(info.TextBoxDescription, row.Description);
        // Negative when the account has no character of this class. The one result picks both the
        // button and the description, so create and select are not offered together.
        int i = CharacterManager.IndexAtCharacterObjectDataIndex(characterIndex);
        Show(info.ButtonCreate, i < 0);
        Show(info.ButtonSelect, i >= 0);
        if (i < 0)
            ShowClassSkills(characterIndex);
        else
            ShowCharacter(row, CharacterManager.CharacterObjectDataList.Value[i]);
    }

    private void ShowClassSkills(int characterIndex)
    {
        var info = m_PanelCharacterInfo;
        var status = CharacterStatusDataTable.instance.GetItem_MaxLevel(characterIndex);
        var skills = SkillDataTable.instance;
        // Without a status row the three indices are 0. An index that finds no skill shows the
        // padlock, and one without a level 1 row gets -1 in the level list.
        int[] classSkills = status is null ? [0, 0, 0] : [status.Skill01, status.Skill02, status.Skill03];
        var skillList = new int[SKILL_BUTTON_COUNT];
        var levelList = new int[SKILL_BUTTON_COUNT];
        for (int n = 0; n < 3; n++)
        {
            SetSkillIcon(n, skills.GetSkill(classSkills[n])?.Icon ?? SPRITE_SKILL_LOCK);
            skillList[n] = classSkills[n];
            levelList[n] = skills.GetSkillLevelData(classSkills[n], 1)?.Index ?? -1;
        }
        // The fourth button stands for no class skill here: it gets a fixed icon and -1 in both
        // lists.
        SetSkillIcon(3, SPRITE_SKILL_ALPHA);
        skillList[3] = -1;
        levelList[3] = -1;
        m_Model.SelectedCharacters_SkillIndexList = skillList;
        m_Model.SelectedCharacters_SkillLevelIndexList = levelList;
        Show(info.StatusPanel, false);
        Show(info.ImageTagOpen, false);
        Show(info.ConnectInfoPanel, false);
    }

    private void ShowCharacter(CharacterDataRecord row, CharacterObjectData character)
    {
        var info = m_PanelCharacterInfo;
        ShowSkillSlots(row, character);
        // Must come first, because attack and defence are read from StatusCurrent right after it.
        character.CalcStatusCurrent();
        int attack = character.StatusCurrent.GetTotalAttack(character.GetCurrentSkillLevelDatas());
        int defence = character.StatusCurrent.GetTotalDefence();
        // Replaces the plain class name the caller has just set; level 1234 is written as
        // "Lv1,234" before the name.
        SetText(info.TextBoxJob, string.Format(CultureInfo.InvariantCulture, "Lv{0:#,##0} {1}", character.Level, row.Name));
        Show(info.StatusPanel, true);
        SetText(info.TextBoxStatusAttack, string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", attack));
        SetText(info.TextBoxStatusDefence, string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", defence));
        Show(info.ImageTagOpen, true);
        SetSprite(info.ImageTagOpen, UIPage_CreateCharacter.VisibleRealmIndex == 1 ? SPRITE_TAG_EMPIRE : SPRITE_TAG_ALLIANCE);
        // A field without a scene row leaves the panel hidden rather than naming the previous class's field.
        var scene = SceneDataTable.instance.Get((int)character.LastFieldMapIndex);
        Show(info.ConnectInfoPanel, scene is not null);
        if (scene is not null)
            SetText(info.TextConnectInfo, scene.SceneName);
    }

    /// <summary>A slot the character's level has not opened yet shows the padlock and holds no skill.</summary>
    private void ShowSkillSlots(CharacterDataRecord row, CharacterObjectData character)
    {
        var presets = character.SkillInfo.skillPreset;
        if (presets is not { Length: > 0 } || presets[0].charSlotSkillArr is not { } slots)
            return;
        var skills = SkillDataTable.instance;
        var skillList = m_Model.SelectedCharacters_SkillIndexList;
        var levelList = m_Model.SelectedCharacters_SkillLevelIndexList;
        for (int j = 0; j < slots.Length && j < SKILL_BUTTON_COUNT; j++)
        {
            var slot = slots[j];
            // The level decides before the slot's content does: a slot opening at level 20 is
            // locked at 19, even if it holds a skill, and open at 20.
            if (character.Level < row.GetSkillSlotOpenLevel(j))
            {
                SetSkillIcon(j, SPRITE_SKILL_LOCK);
                skillList[j] = -1;
                levelList[j] = -1;
                continue;
            }
            // Index 0 means an open slot without a skill: it shows the empty icon and stores 0,
            // unlike the -1 of a locked slot.
            var skill = slot.index == 0 ? null : skills.GetSkill(slot.index);
            SetSkillIcon(j, skill?.Icon ?? SPRITE_SKILL_EMPTY);
            skillList[j] = slot.index;
            levelList[j] = slot.levelIndex;
        }
    }

    private void SetSkillIcon(int position, string spriteName)
    {
        // A layout with fewer icons than skill buttons just leaves the extra positions undrawn;
        // the skill lists are still filled.
        var icons = m_PanelCharacterInfo.ImageSkills;
        if (position < icons.Length)
            SetSprite(icons[position], spriteName);
    }
}
