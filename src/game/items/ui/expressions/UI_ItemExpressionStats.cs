using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>
/// "▲n": how much wearing the equipment would raise the selected character's attack (weapons), defence (armour) or
/// the larger of the two (anything else).
/// </summary>
public class UI_ItemExpressionStats : UI_ItemExpression
{
    private static readonly Color GAIN_COLOR = Color32Of(60, 240, 180);

    public Label? m_stat;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        if (itemClientData is null || itemClientData.ItemType != E_ITEM_TYPE.EQUIP)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return;
        // The character's totals kept from the server lag behind an equip answer and are added up by another hand,
        // so the worn item would show a gain against itself; both sides come from the same calculation instead.
        character.CalcStatusCurrent();
        var (attack, defence) = WornStatus.TotalsWorn(character);
        var (newAttack, newDefence) = WornStatus.TotalsWearing(character, itemClientData);
        int gain = itemClientData.SortType switch
        {
            ItemPartTypes.WEAPON => newAttack - attack,
            ItemPartTypes.ARMOR => newDefence - defence,
            _ => Math.Max(newAttack - attack, newDefence - defence),
        };
        if (gain < 1)
        {
            SceneObject.SetActive(false);
            return;
        }
        ItemArt.SetText(m_stat, string.Format(CultureInfo.InvariantCulture, "▲{0:#,##0}", gain), GAIN_COLOR);
    }

    private static Color Color32Of(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
