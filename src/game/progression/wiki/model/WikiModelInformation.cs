using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The collection book's models in the lobby: the dressing model that the book's pages try items on, and the attacker
/// and training monster of a skill preview. A new model of a role replaces the old one only once it is built.
/// </summary>
public class WikiModelInformation
{
    public const string EQUIP_ITEM_CRUMB = "EquipWikiItem Index : ";
    public const int POPUP_ITEM_LEVEL = 30;

    public WikiModelCharacter? m_Model;
    public WikiModelCharacter? m_skillModel;
    public WikiModelMonster? m_monsterModel;

    public event Action OnEquipedItemAction = static () => { };

    public event Action OnEquipedWeaponAction = static () => { };

    public WikiModelCharacter? Model => m_Model;

    public WikiModelCharacter? SkillModel => m_skillModel;

    public WikiModelMonster? MonsterModel => m_monsterModel;

    public WikiModelCharacter? CreateWikiModel(CharacterDataRecord? record, WikiModelEquipInfo? info) =>
        CreateCharacterModel(record, info, false, ref m_Model);

    public WikiModelCharacter? CreateWikiSkillModel(CharacterDataRecord? record, WikiModelEquipInfo? info) =>
        CreateCharacterModel(record, info, true, ref m_skillModel);

    private static WikiModelCharacter? CreateCharacterModel(CharacterDataRecord? record, WikiModelEquipInfo? info, bool isSkillPreview, ref WikiModelCharacter? role)
    {
        if (record is null || info is null)
            return null;
        var model = new WikiModelCharacter();
        model.Create(record, info, isSkillPreview);
        role?.DestroyModel();
        role = model;
        return model;
    }

    public WikiModelMonster CreateMonsterModel()
    {
        var model = new WikiModelMonster();
        model.Create();
        m_monsterModel?.DestroyModel();
        m_monsterModel = model;
        return model;
    }

    public void DestroyWikiModel()
    {
        m_Model?.DestroyModel();
        m_Model = null;
    }

    public void DestroyWikiSkillModel()
    {
        m_skillModel?.DestroyModel();
        m_skillModel = null;
    }

    public void DestroyMonsterModel()
    {
        m_monsterModel?.DestroyModel();
        m_monsterModel = null;
    }

    /// <summary>
    /// A new dressing model of the class at that position: the selected character's own class wears what the
    /// character wears, any other its preview items. It stands where the lobby's character stands, under the preview.
    /// </summary>
    public void SelectModel(int jobType)
    {
        var classes = CharacterDataTable.instance.GetAll();
        if (jobType < 0 || jobType >= classes.Count)
            return;
        var record = classes[jobType];
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        var info = selected is not null && selected.Record == record
            ? new WikiModelEquipInfo(selected.GetCurrentInvenItemList(false), selected)
            : new WikiModelEquipInfo(record);
        var model = CreateWikiModel(record, info);
        if (model is null)
            return;
        var preview = LobbyPreviewCharacter();
        if (preview is not null)
        {
            model.SetPosition(preview.Transform.Position);
            model.SetRotation(preview.Transform.Rotation);
        }
        model.SetLobbyPreviewCamera();
    }

    /// <summary>Tries one item on the dressing model; an item it may not wear changes nothing.</summary>
    public void EquipWikiItem(int itemIndex)
    {
        CrashReporter.LeaveBreadcrumb(EQUIP_ITEM_CRUMB + itemIndex);
        var row = ItemDataTable.instance.GetItemFromPool(itemIndex);
        var data = m_Model?.CharacterObject?.CharacterData;
        if (!CheckEquipItem(row, data))
            return;
        var info = new WikiModelEquipInfo(data!);
        info.SetEquipItem(row);
        EquipWikiItem(info);
    }

    /// <summary>Tries a whole armour set on: the five armour slots are emptied, then each piece the model may wear goes on.</summary>
    public void EquipWikiItem_DefenceSet(int setIndex)
    {
        if (ItemSetDataTable.instance.GetSetItem(setIndex) is null)
            return;
        var items = ItemSetDataTable.instance.GetSetItems(setIndex);
        var data = m_Model?.CharacterObject?.CharacterData;
        if (items.Count == 0 || data is null)
            return;
        var info = new WikiModelEquipInfo(data);
        info.ClearDefenceSet();
        foreach (var item in items)
        {
            if (CheckEquipItem(item, data))
                info.SetEquipItem(item);
        }
        EquipWikiItem(info);
    }

    /// <summary>Dresses the dressing model, puts it back where the preview shows it and tells the book.</summary>
    public void EquipWikiItem(WikiModelEquipInfo? info)
    {
        var model = m_Model;
        if (model is null)
            return;
        if (info is not null)
            model.ChangeEquip(info);
        var manager = UIManager.instance;
        var shown = manager.IsAlive() ? manager!.PreviewSystem.PreviewObject : null;
        if (shown.IsAlive())
        {
            model.SetPosition(shown!.Transform.Position);
            model.SetRotation(shown.Transform.Rotation);
        }
        model.SetLobbyPreviewCamera();
        OnEquipedItemAction();
        OnEquipedWeaponAction();
    }

    /// <summary>A known equipment row of the model's class (or of every class) with a slot to go in.</summary>
    public static bool CheckEquipItem(ItemData? row, CharacterObjectData? data) =>
        row is not null && row.Index != 0 && data is not null
        && (row.refUsingCharacterClassIndex == data.ID || row.refUsingCharacterClassIndex == 0)
        && ItemDataTable.SubTypeToEquipSlotIndex(row.SubType) != E_CHARACTER_EQUIP_SLOT.MAX;

    public ItemData? GetModelEquipedItem(int equipSlotIndex)
    {
        var rows = m_Model?.GetPreviewEquipItemDataList();
        return rows is not null && equipSlotIndex >= 0 && equipSlotIndex < rows.Count ? rows[equipSlotIndex] : null;
    }

    public void ShowEquipedItemInfoPopup(int slot, int level)
    {
        var row = GetModelEquipedItem(slot);
        if (row is not null && row.Index != 0)
            UI_ItemInfoPopupBoth.ShowRightForPictorial(row, level);
    }

    public static void ChangeWikiModelEquip(WikiModelCharacter? model, WikiModelEquipInfo? info)
    {
        if (model is not null && info is not null)
            model.ChangeEquip(info);
    }

    /// <summary>The lobby's own preview character, when a lobby is loaded.</summary>
    public static CharacterObject? LobbyPreviewCharacter()
    {
        var lobby = Main_Lobby.Find();
        return lobby.IsAlive() && lobby!.PreviewCharacter.IsAlive() ? lobby.PreviewCharacter : null;
    }
}
