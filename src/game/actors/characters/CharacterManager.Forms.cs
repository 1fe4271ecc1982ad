using Hearth;
using Share;

namespace Ostrel;

public partial class CharacterManager
{
    /// <summary>
    /// Replaces the face and the hair by the class's customisation choices (a negative index keeps that part), always
    /// in the high-quality model: creation shows a choice the moment it is made. No rim flash.
    /// </summary>
    public static void UpdateForm(CharacterObject characterObject, int faceIndex, int hairIndex)
    {
        if (!characterObject.IsAlive() || characterObject.CharacterData?.Record is not { } record
            || characterObject.Appearance.CharacterData.PartGameObjectInfo is not { } parts)
            return;
        var customize = CustomizeDataTable.instance;
        if (faceIndex >= 0 && customize.Get(record.Index, E_CHARACTER_FORM.FACE, faceIndex) is { } face
            && characterObject.UpdateCharacterPart(face.PrefabName, parts.FaceGameObject, out _, true) is { } newFace)
            parts.FaceGameObject = newFace;
        if (hairIndex >= 0 && customize.Get(record.Index, E_CHARACTER_FORM.HAIR, hairIndex) is { } hair
            && characterObject.UpdateCharacterPart(hair.PrefabName, parts.HairGameObj, out _, true) is { } newHair)
            parts.HairGameObj = newHair;
    }

    /// <summary>
    /// Copies the equipment that differs in <paramref name="newCharacterObjectData"/> onto a shown character, slot by
    /// slot up to the ring, and puts each new piece of equipment on its model; a new weapon also brings its animations.
    /// </summary>
    public static void UpdateEquip(CharacterObject currentCharacterObject, CharacterObjectData newCharacterObjectData)
    {
        if (!currentCharacterObject.IsAlive() || currentCharacterObject.CharacterData is not { } current)
            return;
        for (int slot = (int)E_CHARACTER_EQUIP_SLOT.WEAPON; slot <= (int)E_CHARACTER_EQUIP_SLOT.ACC_RING; slot++)
        {
            var equipSlot = (E_CHARACTER_EQUIP_SLOT)slot;
            var item = newCharacterObjectData.GetEquip(equipSlot);
            if (current.GetEquip(equipSlot)?.ItemData?.Index == item?.ItemData?.Index)
                continue;
            // A slot emptied in the new data is emptied here too.
            if (item is null)
                current.SetInvenItem(new InvenItem(), slot);
            else
                current.SetInvenItem(equipSlot, item);
            if (item?.ItemData?.Type != E_ITEM_TYPE.EQUIP)
                continue;
            UpdateCharacterPart(currentCharacterObject, equipSlot, true);
            if (equipSlot == E_CHARACTER_EQUIP_SLOT.WEAPON)
                currentCharacterObject.Controllers?.AnimationController?.InitAnimation(true);
        }
    }
}
