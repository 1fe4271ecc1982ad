using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>
/// The class information panel's skill icons: the first three make the class's model perform its skill in the lobby,
/// with the camera at the style's skill point, the skill described and a gauge running over the icon meanwhile.
/// </summary>
public partial class UI_CharacterCreate
{
    /// <summary>Clip played after a skill to settle back to standing, counted into the gauge's time.</summary>
    public const string TO_STAND_IDLE_CLIP = "ToStandIdle_01";

    /// <summary>Seconds the gauge runs beyond the animation.</summary>
    public const float COOL_TIME_MARGIN = 1f;

    private static readonly GameCommand.Button[] s_SkillButtons =
        [GameCommand.Button.Skill1, GameCommand.Button.Skill2, GameCommand.Button.Skill3];

    public void btnSkill01_Click() => SetSkillAnimationAndUI(0);

    public void btnSkill02_Click() => SetSkillAnimationAndUI(1);

    public void btnSkill03_Click() => SetSkillAnimationAndUI(2);

    /// <summary>The fourth slot has no preview.</summary>
    public void btnSkill04_Click()
    {
    }

    /// <summary>Whether a skill preview is running; the class, create, back and skill buttons wait for it.</summary>
    public bool OnSkillAnimation => m_OnSkillAnimation;

    public void SetSkillAnimationAndUI(int skillIndex)
    {
        if (m_OnSkillAnimation)
            return;
        FindAvailableSkill(skillIndex);
        UpdateSkillDesc(skillIndex);
    }

    /// <summary>Plays the slot's skill when it is one of the class's three, and starts the slot's gauge.</summary>
    public void FindAvailableSkill(int skillIndex)
    {
        var status = CharacterStatusDataTable.instance.GetItem_MaxLevel(m_SelectedCharacterIndex);
        var table = SkillDataTable.instance;
        Skill?[] skills = status is null ? [null, null, null] : [table.GetSkill(status.Skill01), table.GetSkill(status.Skill02), table.GetSkill(status.Skill03)];
        var icons = m_PanelCharacterInfo.ImageSkills;
        var icon = skillIndex >= 0 && skillIndex < icons.Length ? icons[skillIndex] : null;
        if (icon.IsAlive() && icon.Sprite is { Name: SPRITE_SKILL_LOCK })
            return;
        float length = 0f;
        var slots = m_Model.SelectedCharacters_SkillIndexList;
        for (int n = 0; n < skills.Length; n++)
        {
            if (skillIndex < 0 || skillIndex >= slots.Length || skills[n] is not { } skill || slots[skillIndex] != skill.Index)
                continue;
            m_OnSkillAnimation = true;
            length = GetAnimatorLength(skills, n);
            var command = new GameCommand.Info();
            command.Add(s_SkillButtons[n]);
            SkillAnimationAction(command);
            UpdateView(m_SelectedRealmIndex, m_SelectedCharacterIndex, false, true);
        }
        for (int i = 0; i < m_CoolTimeUI.Count; i++)
        {
            var gauge = m_CoolTimeUI[i];
            gauge.SetActive(i == skillIndex);
            if (i == skillIndex)
                gauge.SetFillAmount(0f);
        }
        if (SceneObject.ActiveInHierarchy)
            StartTask(SetSkillCoolTime(skillIndex, length));
    }

    /// <summary>Hands the skill button to the chosen model's preview controller, which plays it on its next step.</summary>
    public void SkillAnimationAction(GameCommand.Info commandInfo)
    {
        var model = m_Model.GetCharacterObject(m_SelectedCharacterIndex);
        if (!model.IsAlive())
            return;
        if (model.Controllers?.NController is GameCommand.Listener listener)
            listener.OnInput(commandInfo);
    }

    /// <summary>The skill's clip with its speed changes, and the model's settling clip when it has one, in seconds.</summary>
    public float GetAnimatorLength(Skill?[] skills, int skillIndex)
    {
        if (skillIndex < 0 || skillIndex >= skills.Length || skills[skillIndex] is not { } skill)
            return 0f;
        var functions = skills.Where(s => s is not null)
            .SelectMany(s => s!.Triggers)
            .SelectMany(trigger => trigger.Funcs)
            .Where(func => func.SkillID == skill.Index && func.FuncName == SkillDataTable.CHANGE_ANIMATION_SPEED)
            .ToList();
        var table = SkillDataTable.instance;
        var clip = table.GetAnimationClip(skill);
        float result = clip is null ? 0f : table.GetAnimationClipLength(functions, clip);
        var model = m_Model.GetCharacterObject(m_SelectedCharacterIndex);
        var animator = model.IsAlive() ? model.Controllers?.AnimationController?.Animator : null;
        var controller = animator.IsAlive() ? animator.RuntimeAnimatorController : null;
        if (controller is not null)
        {
            var settle = controller.AnimationClips.FirstOrDefault(c => c is not null && c.Name == TO_STAND_IDLE_CLIP);
            if (settle is not null)
                result += settle.Length;
        }
        return result;
    }

    /// <summary>Fills the slot's gauge over the animation and a second more, then lets the buttons act again.</summary>
    public IEnumerator SetSkillCoolTime(int skillIndex, float animationLength)
    {
        float total = animationLength + COOL_TIME_MARGIN;
        float elapsed = 0f;
        var gauge = skillIndex >= 0 && skillIndex < m_CoolTimeUI.Count ? m_CoolTimeUI[skillIndex] : null;
        while (true)
        {
            if (gauge is not null && gauge.activeInHierarchy)
            {
                elapsed += Time.DeltaTime;
                gauge.SetFillAmount(elapsed / total);
                if (elapsed / total >= 1f)
                {
                    m_OnSkillAnimation = false;
                    yield break;
                }
            }
            else if (gauge is null)
            {
                // A slot without a gauge has nothing to wait on.
                m_OnSkillAnimation = false;
                yield break;
            }
            yield return null;
        }
    }

    public void ResetSkillCooltimeUI()
    {
        foreach (var gauge in m_CoolTimeUI)
            gauge.SetActive(false);
    }

    /// <summary>The slot's skill name and level description, or the hint when the slot holds no skill.</summary>
    public void UpdateSkillDesc(int skillIndex)
    {
        var info = m_PanelCharacterInfo;
        var skills = m_Model.SelectedCharacters_SkillIndexList;
        var levels = m_Model.SelectedCharacters_SkillLevelIndexList;
        bool empty = skillIndex < 0 || skillIndex >= skills.Length || skillIndex >= levels.Length
            || (skills[skillIndex] == -1 && levels[skillIndex] == -1);
        if (empty)
        {
            LobbyUi.Show(info.TextSkillPlayable, true);
            LobbyUi.Show(info.TextSkilTitle, false);
            LobbyUi.Show(info.TextSkillDesc, false);
            return;
        }
        LobbyUi.Show(info.TextSkillPlayable, false);
        LobbyUi.Show(info.TextSkilTitle, true);
        LobbyUi.Show(info.TextSkillDesc, true);
        var table = SkillDataTable.instance;
        if (table.GetSkill(skills[skillIndex]) is { } skill)
            LobbyUi.SetText(info.TextSkilTitle, skill.Name);
        if (table.GetSkillLevelData(levels[skillIndex]) is { Description: { } description })
            LobbyUi.SetText(info.TextSkillDesc, description);
    }
}
