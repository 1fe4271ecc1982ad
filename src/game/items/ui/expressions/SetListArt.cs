/*
 * Draws item-set entries from the set values carried by the item, not from the item's own grade or
 * icon. Each method handles one aspect, and the item must not be null.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>How the entries of item-set lists are drawn; the slot and thumbnail decorations share it.</summary>
public static class SetListArt
{
    public static void Grade(Image? image, ItemClientData item)
    {
        if (image.IsAlive())
            image.Sprite = ItemDataTable.GetGradeSprite(item.SetItem_Grade, image.SceneObject);
    }

    public static void GradeText(Label? text, ItemClientData item) =>
        ItemArt.SetText(text, ItemDataTable.GetGradeText(item.SetItem_Grade), ItemDataTable.GetGradeColor(item.SetItem_Grade));

    public static void Icon(Image? image, ItemClientData item)
    {
        // An index without a row gives an empty sprite name rather than a null error.
        var set = Singleton<ItemSetDataTable>.instance.GetSetItem(item.SetItem_Index);
        ItemArt.SetSprite(image, set?.IconName ?? "");
    }

    public static void Tags(Label? status, Image? isNew, Image? disabled, ItemClientData item)
    {
        ItemArt.Show(status, item.SetItem_Applied);
        ItemArt.Show(isNew, item.SetItem_New);
        // Inverted: the mark appears on entries that are not enabled.
        ItemArt.Show(disabled, !item.Setitem_Enabled);
    }
}
