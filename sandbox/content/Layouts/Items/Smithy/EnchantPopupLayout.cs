/*
 * Builds the magic enchant popup and stages a sample of it. Build makes the pieces first and
 * stores them in the fields of UI_Enchant_Popup, then arranges them in rows and one outer column;
 * the second function handed to Popup names the handler for closing. Sample works on a copy,
 * switches its component off and writes texts and states through those fields. The field
 * assignments are the only link between the two methods, so a piece left unassigned in Build makes
 * Sample fail.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.ItemScreens.SmithyPieces;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// Magic enchant: the character's proficiency with its icon, the bonus it allows now and next, the item now and one
/// level on, the dust and the price, and the enchant button (or the word that the item is at the top).
/// </summary>
public static class EnchantPopupLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Enchant_Popup", Build, Sample);

    private static SceneObject Build() =>
        Popup<UI_Enchant_Popup>(width: 640, popup =>
        {
            var iconNode = Node("Icon");
            popup.m_enchantIcon = Picture(iconNode, "ICON_ENCHANT");
            popup.m_enchantLevelText = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Proficiency");
            popup.m_enchantLevelDescText = Label("", Theme.FontSize.Body, Theme.TextMuted).Named("ProficiencyRange");
            popup.m_enchantStatText = Label("", Theme.FontSize.Body, Theme.Text).Named("Allowed");
            // The text may run past its own width instead of breaking, which matters because the
            // sample mixes a size 40 figure into a body-size line.
            popup.m_enchantStatText.HorizontalOverflow = LineWrap.Overflow;
            popup.m_nextLevelText = Caption("").Named("NextLevel");
            popup.m_nextEnchantStatText = Caption("").Named("NextAllowed");
            var proficiency = Row(Theme.Space.M, popup.m_enchantIcon.Sized(64, 64),
                Column(Theme.Space.XS, Row(Theme.Space.S, popup.m_enchantLevelText, popup.m_enchantLevelDescText, Spacer()), popup.m_enchantStatText,
                    // The next level's condition and what it allows read as one sentence, a word's space apart.
                    Row(Theme.Space.XS, popup.m_nextLevelText, popup.m_nextEnchantStatText, Spacer())).Flexible());
            proficiency.ChildAlignment = TextAnchor.MiddleLeft;
            // Slot gives back three things: the holder that receives an item, the glow around it,
            // and the captioned piece to lay out. Only this slot's glow is kept, for m_EffectSlot
            // below; the next-level slot discards its own.
            popup.m_itemSlotHolder = Slot("Now", "현재", out var slotGlow, out var now);
            popup.m_itemSlotHolderNext = Slot("Next", "다음 단계", out _, out var next);
            popup.m_itemDesc = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Bonus");
            popup.m_nextItemDesc = Label("", Theme.FontSize.Body, Theme.Positive, TextAnchor.MiddleCenter).Named("NextBonus");
            var items = Row(Theme.Space.L, Column(Theme.Space.XS, now, popup.m_itemDesc.Sized(140, 40)),
                Label("▶", Theme.FontSize.Title, Theme.Gold),
                Column(Theme.Space.XS, next, popup.m_nextItemDesc.Sized(140, 40)));
            var notice = Label("숙련도가 부족합니다.", Theme.FontSize.Caption, Theme.Alert, TextAnchor.MiddleCenter).Named("NotEnoughLevel");
            // The field takes the scene object and not the label, since the notice is only
            // switched on and off; its wording is fixed here. Sample hides it.
            popup.m_notEnoughLevel = notice.SceneObject;
            popup.m_materialCountText = Label("", Theme.FontSize.Body).Named("DustCount");
            var dust = Row(Theme.Space.S, Picture(Node("Dust"), "ICON_MAGIC_DUST").Sized(32, 32), Caption("마법 가루"), popup.m_materialCountText.Sized(width: 90));
            dust.ChildAlignment = TextAnchor.MiddleLeft;
            // The field refers to the entire dust row, so icon, caption and count can be hidden
            // with one switch.
            popup.m_materialInfo = dust.SceneObject;
            popup.m_levelUpPrice = Price("gold", "0");
            popup.m_levelUpButton = PrimaryButton("마법 부여", popup.OnClickEnchant).Named("Enchant");
            popup.m_levelMaxText = Label("최대 단계입니다", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("AtTop");
            // The button and this text sit side by side in the request row with the same size
            // argument of 180. The text starts hidden, so the popup opens on the button; whoever
            // shows one should hide the other.
            popup.m_levelMaxText.SceneObject.SetActive(false);
            var request = Row(Theme.Space.M, dust, Spacer(), popup.m_levelUpPrice.Sized(width: 120), popup.m_levelUpButton.Sized(180), popup.m_levelMaxText.Sized(180));
            request.ChildAlignment = TextAnchor.MiddleLeft;
            var column = Column(Theme.Space.L, Title("마법 부여"), proficiency, Divider(), items, notice, request);
            popup.m_EffectSlot = slotGlow;
            // The flash is attached to the outer column, so it can be made only once that column
            // exists. The slot glow was made earlier, together with its slot.
            popup.m_EffectEntire = Glow(column.SceneObject, "Flash", Theme.GoldBright);
            return column;
        }, popup => popup.OnClickClose);

    /// <summary>A bow at the third enchant level, one step within a proficiency of five, short of dust.</summary>
    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Enchant_Popup>()!;
        // With the component off, its own per-frame and enable logic does not compete with the
        // values written below.
        popup.Enabled = false;
        ItemSamples.Fill(popup.m_itemSlotHolder!, ItemSamples.Bag[0]);
        // Both slots show the same sample entry. The difference between now and next is carried by
        // the two bonus texts under them.
        ItemSamples.Fill(popup.m_itemSlotHolderNext!, ItemSamples.Bag[0]);
        popup.m_enchantLevelText!.Text = "숙련도 5단계";
        popup.m_enchantLevelDescText!.Text = "[05 / 10]";
        // The sample figures agree at 2.5 points a level: enchant level 3 gives 7.5% and level 4
        // gives 10%, while proficiency 5 allows 12.5% and the next allows 15%. Change them
        // together.
        popup.m_enchantStatText!.Text = "<b>최대 <size=40>+12.5% </size> 장비 능력 증가 가능</b>";
        popup.m_nextLevelText!.Text = "캐릭터 25레벨 달성 시";
        popup.m_nextEnchantStatText!.Text = "최대 +15% 장비 능력 증가 가능";
        popup.m_itemDesc!.Text = "<size=30><b>+7.5%</b></size>";
        popup.m_nextItemDesc!.Text = "<size=30><b>+10%</b></size>";
        popup.m_nextItemDesc.Color = UI_Enchant_Popup.SHORT_COLOUR;
        popup.m_notEnoughLevel!.SetActive(false);
        popup.m_materialCountText!.Text = "0/1";
        popup.m_levelUpPrice!.Text = "3,600";
        // The dust count reads 0/1, so the request cannot be met and the button is shown greyed.
        popup.m_levelUpButton!.Interactable = false;
    }
}
