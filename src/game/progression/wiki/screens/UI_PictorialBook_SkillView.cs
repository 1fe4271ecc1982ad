using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The skill preview: a copy of the dressing model and the training monster face each other in the lobby, the slots
/// show the weapon's attack and skills with the class's preview skills, and a pressed slot plays its skill.
/// </summary>
public class UI_PictorialBook_SkillView : UIBase
{
    public const string DISABLE_PREVIEW_CRUMB = "PreviewController.Disable : UI_PictorialBook_SkillView.InitModelAndCamera";
    public const int SKILL_SLOT_COUNT = 5;

    private static readonly GameCommand.Button[] s_slotButtons =
        [GameCommand.Button.Attack, GameCommand.Button.Skill1, GameCommand.Button.Skill2, GameCommand.Button.Skill3, GameCommand.Button.Skill4];

    public Label? m_skillName;
    public Label? m_skillDesc;
    public UI_SkillSlot?[] m_skillSlot = new UI_SkillSlot?[SKILL_SLOT_COUNT];

    [NotAuthored] public ItemData? m_itemData;
    [NotAuthored] public WikiSkillData? wikiSkillData;
    [NotAuthored] public int SelectSkillSlotIndex;

    private bool m_closed;

    private static WikiModelInformation? Models => UserDataStorage.WikiModelInfo.Value;

    protected override void Start()
    {
        base.Start();
        EffectManager.InitPool();
        EffectManager.InitEventDelegate();
        InitModelAndCamera();
        m_itemData = Models?.GetModelEquipedItem((int)Share.E_CHARACTER_EQUIP_SLOT.WEAPON);
        wikiSkillData = m_itemData is null ? null : WikiSkillDataTable.instance.Get(m_itemData.refUsingCharacterClassIndex);
        UpdateView_SkillSlot();
        UpdateView_SkillInfo(SelectSkillSlotIndex);
    }

    /// <summary>The attacker and the monster take the places of the model's class; the camera leaves the lobby preview for the preview's own.</summary>
    public void InitModelAndCamera()
    {
        var models = Models;
        var dressing = models?.Model;
        var dressed = dressing?.CharacterObject;
        if (models is null || dressed is null)
            return;
        dressed.SceneObject.SetActive(false);
        var data = dressed.CharacterData;
        var attacker = models.CreateWikiSkillModel(data?.Record, data is null ? null : new WikiModelEquipInfo(data));
        attacker?.SetSkillPreviewModelType(SkillPreviewModelType.Attacker);
        var monster = models.CreateMonsterModel();
        monster.SetSkillPreviewModelType(SkillPreviewModelType.Defender);
        var lobby = Main_Lobby.Find();
        if (!lobby.IsAlive())
            return;
        var locations = lobby!.WikiLocations;
        int slot = attacker is not null && attacker.BaseCharacterRecordDataIndex >= 0
            && attacker.BaseCharacterRecordDataIndex < locations.CharacterLocations.Count
            && attacker.BaseCharacterRecordDataIndex < locations.MonsterLocations.Count
            ? attacker.BaseCharacterRecordDataIndex : 0;
        if (slot < locations.CharacterLocations.Count && locations.CharacterLocations[slot].IsAlive())
        {
            var place = locations.CharacterLocations[slot];
            attacker?.SetPosition(place.Position);
            attacker?.SetRotation(place.Rotation);
            attacker?.SetStandPosition(place.Position);
        }
        if (slot < locations.MonsterLocations.Count && locations.MonsterLocations[slot].IsAlive())
        {
            var place = locations.MonsterLocations[slot];
            monster.SetPosition(place.Position);
            monster.SetRotation(place.Rotation);
            monster.SetStandPosition(place.Position);
        }
        attacker?.SetTarget(monster.LivingObject);
        monster.SetTarget(attacker?.LivingObject);
        CrashReporter.LeaveBreadcrumb(DISABLE_PREVIEW_CRUMB);
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PreviewSystem.Disable();
        var camera = locations.SkillPreviewCamera;
        if (camera.IsAlive())
            attacker?.SetTakeCamera(camera!.Position, camera.Rotation);
    }

    /// <summary>
    /// The five skills the slots show and play: the weapon's base attack, its first skill when it has one, then the
    /// class's preview skills; places left over stay 0.
    /// </summary>
    public List<int> GetSlotSkillIndices()
    {
        var indices = new List<int>(SKILL_SLOT_COUNT);
        if (m_itemData is null)
            return indices;
        indices.Add(m_itemData.refSkillIndexAttack1);
        if (m_itemData.refSkillIndex1 >= 1)
            indices.Add(m_itemData.refSkillIndex1);
        if (wikiSkillData is not null)
            indices.AddRange([wikiSkillData.SkillIndex1, wikiSkillData.SkillIndex2, wikiSkillData.SkillIndex3]);
        while (indices.Count < SKILL_SLOT_COUNT)
            indices.Add(0);
        return indices;
    }

    public void UpdateView_SkillSlot()
    {
        var indices = GetSlotSkillIndices();
        for (int i = 0; i < m_skillSlot.Length; i++)
        {
            var widget = m_skillSlot[i];
            if (!widget.IsAlive())
                continue;
            int skill = m_itemData is not null && i < indices.Count ? indices[i] : 0;
            widget!.UpdateView(skill);
            widget.SceneObject.SetActive(skill != 0);
        }
    }

    /// <summary>The name and level-1 description of the skill that the slot shows and plays.</summary>
    public void UpdateView_SkillInfo(int slot)
    {
        if (m_itemData is null)
            return;
        var indices = GetSlotSkillIndices();
        int index = slot >= 0 && slot < indices.Count ? indices[slot] : 0;
        var skill = SkillDataTable.instance.GetSkill(index);
        var level = skill is null ? null : SkillDataTable.instance.GetSkillLevelData(index, 1);
        if (m_skillName.IsAlive())
            m_skillName!.Text = skill?.Name ?? "";
        if (m_skillDesc.IsAlive())
            m_skillDesc!.Text = skill is null ? "" : level?.Description ?? "";
    }

    /// <summary>Reached from slot <paramref name="index"/>: its skill is named and the attacker is told to play it.</summary>
    public void OnSkillSlotClick(int index)
    {
        SelectSkillSlotIndex = index;
        UpdateView_SkillInfo(index);
        var controller = Models?.SkillModel?.PreviewController;
        if (controller is null)
            return;
        var command = new GameCommand.Info();
        if (index >= 0 && index < s_slotButtons.Length)
            command.Add(s_slotButtons[index]);
        controller.OnInput(command);
    }

    /// <summary>The back key leaves the preview for the book, as the top bar's back button does.</summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager!.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar!.OnClickPrevButton();
        return true;
    }

    public override void Close()
    {
        if (m_closed)
            return;
        m_closed = true;
        EffectManager.ClearPool();
        CloseModelAndCamera();
        m_itemData = null;
        SelectSkillSlotIndex = 0;
        base.Close();
    }

    public void CloseModelAndCamera()
    {
        var models = Models;
        if (models is null)
            return;
        models.DestroyWikiSkillModel();
        models.DestroyMonsterModel();
        var dressing = models.Model;
        var dressed = dressing?.CharacterObject;
        if (dressing is null || dressed is null)
            return;
        dressed.SceneObject.SetActive(true);
        dressed.Controllers?.AnimationController?.SetAnimState(AnimState.StandIdle);
        dressing.SetLobbyPreviewCamera();
    }
}
