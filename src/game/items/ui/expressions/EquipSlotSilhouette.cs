/*
 * Picks a placeholder sprite for an equipment position and shows it only while that position is
 * empty. Draw takes the name from SpriteName and switches the image off once an item is there.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>The silhouettes of the eight equipment positions, shared by the slot and the thumbnail decorations.</summary>
public static class EquipSlotSilhouette
{
    /// <summary>
    /// A value outside the listed positions gives an empty name instead of throwing.
    /// </summary>
    public static string SpriteName(E_CHARACTER_EQUIP_SLOT slot) => slot switch
    {
        E_CHARACTER_EQUIP_SLOT.WEAPON => "Equip_IconWeapon",
        E_CHARACTER_EQUIP_SLOT.TOP => "Equip_IconTop",
        E_CHARACTER_EQUIP_SLOT.BOTTOMS => "Equip_IconBottom",
        E_CHARACTER_EQUIP_SLOT.GLOVES => "Equip_IconHands",
        E_CHARACTER_EQUIP_SLOT.SHOES => "Equip_IconShoes",
        E_CHARACTER_EQUIP_SLOT.ACC_NECK => "Equip_Necklace",
        E_CHARACTER_EQUIP_SLOT.ACC_RING => "Equip_Ring",
        E_CHARACTER_EQUIP_SLOT.HEAD => "Equip_Helmet",
        _ => "",
    };

    public static void Draw(Image? image, E_CHARACTER_EQUIP_SLOT slot, ItemClientData? item)
    {
        if (!image.IsAlive())
            return;
        if (item is null)
        {
            image.Enabled = true;
            ItemArt.SetSprite(image, SpriteName(slot), resourcesFirst: true);
        }
        else
        {
            // Only the drawing stops; the sprite stays assigned until the next empty draw.
            image.Enabled = false;
        }
    }
}
