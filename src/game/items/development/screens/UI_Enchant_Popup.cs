/*
 * Shows what one more magic enchant level would do for an item and sends the request for it.
 * UpdateView draws everything for one item serial and remembers that serial, which OnClickEnchant
 * and the parameterless UpdateView then use, so a view must be drawn before the button can act on
 * an item. Levels are capped twice, by the item table's highest level and by the character's
 * proficiency. The answer arrives through PacketFlow_Item.OnItemMagicEnchant, subscribed in Start,
 * and only plays the flash: redrawing the numbers takes a separate UpdateView call.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.UI;

/// <summary>
/// Magic enchant of one item: the item now and one level on, the character's proficiency with the bonus it allows now
/// and at its next level, the price and the dust, the request, and a flash when the answer comes.
/// </summary>
public class UI_Enchant_Popup : UIBase
{
    public const int MAGIC_DUST_ITEM_INDEX = 3000800;
    /// <summary>
    /// The bonus texts take a percentage already divided by 100, because table values are
    /// hundredths of a percent: a StatValue of 250 prints as +2.5%.
    /// </summary>
    public const string BONUS_TEXT = "<size=30><b>+{0}%</b></size>";
    /// <summary>
    /// Groups thousands and keeps a lone zero: 1234567 prints as 1,234,567 and 0 as 0.
    /// </summary>
    public const string PRICE_TEXT = "{0:###,##0}";
    public const string DUST_TEXT = "{0}/{1}";
    public const string ALLOWED_TEXT = "<b>최대 <size=40>+{0}% </size> 장비 능력 증가 가능</b>";
    public const string NEXT_LEVEL_TEXT = "캐릭터 {0}레벨 달성 시";
    public const string NEXT_ALLOWED_TEXT = "최대 +{0}% 장비 능력 증가 가능";
    public const string PROFICIENCY_TEXT = "숙련도 {0}단계";
    public const string PROFICIENCY_RANGE_TEXT = "[{0:00} / {1:00}]";

    public static readonly Color SHORT_COLOUR = new Color32(255, 0, 0, 255);
    public static readonly Color PRICE_COLOUR = new Color32(255, 255, 190, 255);
    public static readonly Color POSSIBLE_COLOUR = new Color32(82, 247, 0, 255);

    public UI_ItemSlotHolder? m_itemSlotHolder;
    public UI_ItemSlotHolder? m_itemSlotHolderNext;
    public Label? m_enchantLevelText;
    public Label? m_enchantLevelDescText;
    public Label? m_enchantStatText;
    public Label? m_nextEnchantStatText;
    public Label? m_nextLevelText;
    public Image? m_enchantIcon;
    public Label? m_itemDesc;
    public Label? m_nextItemDesc;
    public SceneObject? m_notEnoughLevel;
    public Label? m_levelUpPrice;
    public Button? m_levelUpButton;
    public Label? m_levelMaxText;
    public SceneObject? m_materialInfo;
    public Label? m_materialCountText;
    public SceneObject? m_EffectEntire;
    public SceneObject? m_EffectSlot;
    public float m_EffectEntireDuration = 0.5f;
    public float m_EffectSlotDuration = 0.5f;
    [NotAuthored] public long m_itemSerial;

    /// <summary>
    /// True only after Start has subscribed; a popup destroyed before that leaves the event
    /// untouched.
    /// </summary>
    private bool m_subscribed;

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>The character's proficiency: the level the server grants as the character's level rises.</summary>
    private static int Proficiency => CharacterManager.GetSelectedCharacterObjectData()?.EnchantLevel ?? 0;

    protected override void Start()
    {
        base.Start();
        PacketFlow_Item.OnItemMagicEnchant += OnEnchanted;
        m_subscribed = true;
    }

    protected override void OnDestroy()
    {
        // The event is static and outlives the popup; a handler left on it would start the flash
        // on a destroyed popup.
        if (m_subscribed)
            PacketFlow_Item.OnItemMagicEnchant -= OnEnchanted;
        base.OnDestroy();
    }

    public void UpdateView() => UpdateView(m_itemSerial);

    public void UpdateView(long itemSerial)
    {
        if (UserDataStorage.ItemInventoryInfo.Value.GetItemClientData(itemSerial) is not { } item)
            return;
        var table = MagicEnchantItemDataTable.instance;
        int grade = item.Grade;
        int max = table.GetMaxLevel();
        // An item can go neither past the character's proficiency nor past the table. With a table
        // maximum of 10 and a proficiency of 4 the limit is 4; without a selected character it is
        // 0, which blocks the request.
        int limit = Math.Min(max, Proficiency);
        int level = item.EnchantLevel;
        // Clamped so that an item at the maximum still finds a row: at level 10 of 10 the next
        // level is 10 again.
        int nextLevel = Math.Min(level + 1, max);
        UpdateEnchantLevelView(grade);
        m_itemSerial = itemSerial;
        if (m_itemSlotHolder.IsAlive())
            m_itemSlotHolder!.UpdateView(item);
        // The second slot previews the next level through an item created from this one and given
        // nextLevel.
        var next = ItemClientData.Create(item);
        next.EnchantLevel = nextLevel;
        if (m_itemSlotHolderNext.IsAlive())
            m_itemSlotHolderNext!.UpdateView(next);
        // A level without a row counts as a bonus of 0. The next row has no such fallback: the
        // table must hold one for this level and grade, or the reads below throw.
        var cur = table.GetData(level, grade);
        var nextRow = table.GetData(nextLevel, grade)!;
        int curValue = cur?.StatValue ?? 0;
        SetText(m_itemDesc, string.Format(Culture, BONUS_TEXT, curValue / 100f));
        SetText(m_nextItemDesc, string.Format(Culture, BONUS_TEXT, nextRow.StatValue / 100f));
        // At the maximum both rows are the same, so equal values stand for the top and the button
        // gives way to the max label. Two neighbouring levels with the same StatValue would read
        // as the top too.
        bool atTop = nextRow.StatValue == curValue;
        Show(m_levelUpButton, !atTop);
        Show(m_levelMaxText, atTop);
        int price = nextRow.CoinAmount;
        SetText(m_levelUpPrice, string.Format(Culture, PRICE_TEXT, price));
        bool possible;
        // A row without a dust cost hides the material panel and passes; otherwise the owned count
        // has to reach the amount. The tests after this one can only turn possible off, never on
        // again.
        if (nextRow.DustAmount != 0)
        {
            int owned = UserDataStorage.ItemInventoryInfo.Value.GetMaterialCount(MAGIC_DUST_ITEM_INDEX);
            Show(m_materialInfo, true);
            SetText(m_materialCountText, string.Format(Culture, DUST_TEXT, owned, nextRow.DustAmount));
            possible = owned >= nextRow.DustAmount;
        }
        else
        {
            Show(m_materialInfo, false);
            possible = true;
        }
        // The level hint appears only when proficiency is the barrier. With a limit of 4 out of
        // 10, an item at 4 shows it; with a limit of 10 out of 10 it stays hidden, as the max
        // label covers that case.
        if (level >= limit)
        {
            possible = false;
            Show(m_notEnoughLevel, limit != max);
        }
        else
        {
            Show(m_notEnoughLevel, false);
        }
        // A missing account or realm counts as 0 coins, so any price above 0 is painted red and
        // blocks the request.
        long coin = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Coin ?? 0;
        if (coin < price)
        {
            Paint(m_levelUpPrice, SHORT_COLOUR);
            possible = false;
        }
        else
        {
            Paint(m_levelUpPrice, PRICE_COLOUR);
        }
        if (m_levelUpButton.IsAlive())
            m_levelUpButton!.Interactable = possible;
        // Has to come after the dust, proficiency and coin tests, since the colour follows their
        // combined result.
        Paint(m_nextItemDesc, possible ? POSSIBLE_COLOUR : SHORT_COLOUR);
    }

    /// <summary>
    /// The proficiency half: the bonus the current proficiency allows, and the bonus of the next proficiency and the
    /// character level that grants it, left empty only at the top proficiency.
    /// </summary>
    public void UpdateEnchantLevelView(int grade)
    {
        var items = MagicEnchantItemDataTable.instance;
        var proficiencies = MagicEnchantCharacterDataTable.instance;
        int max = items.GetMaxLevel();
        int prof = Proficiency;
        // A proficiency above the table's maximum is shown as the maximum: 12 with a maximum of 10
        // reads [10 / 10].
        int shown = Math.Min(prof, max);
        int nextProf = prof < max ? prof + 1 : max;
        if (proficiencies.GetData(shown) is { } row && m_enchantIcon.IsAlive())
        {
            var resources = GameResourceManager.instance;
            if (resources.IsAlive())
                m_enchantIcon!.Sprite = resources!.GetSpriteFromPool(row.IconName, m_enchantIcon.SceneObject, false);
        }
        SetText(m_enchantStatText, string.Format(Culture, ALLOWED_TEXT, (items.GetData(shown, grade)?.StatValue ?? 0) / 100f));
        // The two next-step texts go empty on separate conditions: the character level when the
        // proficiency table has no further row, the bonus when prof has reached the item table's
        // maximum.
        var nextRow = proficiencies.GetNextLevelData(prof);
        SetText(m_nextLevelText, nextRow is null ? "" : string.Format(Culture, NEXT_LEVEL_TEXT, nextRow.ExpLevel));
        SetText(m_nextEnchantStatText, prof >= max
            ? ""
            : string.Format(Culture, NEXT_ALLOWED_TEXT, (items.GetData(nextProf, grade)?.StatValue ?? 0) / 100f));
        SetText(m_enchantLevelText, string.Format(Culture, PROFICIENCY_TEXT, shown));
        SetText(m_enchantLevelDescText, string.Format(Culture, PROFICIENCY_RANGE_TEXT, shown, max));
    }

    /// <summary>
    /// Looks the item up again on each click, so the price sent belongs to its level in the
    /// inventory now and not to the last drawing. Past the table's end there is no row and nothing
    /// is sent. Dust, coin and proficiency are judged in UpdateView, which sets the button's
    /// Interactable.
    /// </summary>
    public void OnClickEnchant()
    {
        if (UserDataStorage.ItemInventoryInfo.Value.GetItemClientData(m_itemSerial) is not { } item)
            return;
        var row = MagicEnchantItemDataTable.instance.GetData(item.EnchantLevel + 1, item.Grade);
        if (row is null)
            return;
        PacketFlow_Item.CS_ItemMagicEnchant(m_itemSerial, 1, row.CoinAmount);
    }

    public void OnClickClose()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.Delete(uiFrame);
    }

    public override bool OnDownBackButton()
    {
        OnClickClose();
        return true;
    }

    /// <summary>
    /// Opens the item's info popup before deleting this one, and gives it its own CloseSelf as the
    /// close action.
    /// </summary>
    public void EnchantCallback(long itemSerial)
    {
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager!.New<UI_ItemInfo_Popup>() : null;
        if (popup.IsAlive())
        {
            popup!.UpdateView(itemSerial, false);
            popup.m_clickCloseDelegate = popup.CloseSelf;
        }
        OnClickClose();
    }

    private void OnEnchanted() => StartTask(CoShowEffect());

    /// <summary>
    /// With the default 0.5 s settings the entire effect stays on for 1 s and the slot effect for
    /// the last 0.5 s of it; both go off together.
    /// </summary>
    public IEnumerator CoShowEffect()
    {
        Show(m_EffectEntire, true);
        yield return new WaitSeconds(m_EffectEntireDuration);
        Show(m_EffectSlot, true);
        yield return new WaitSeconds(m_EffectSlotDuration);
        Show(m_EffectEntire, false);
        Show(m_EffectSlot, false);
    }

    /// <summary>
    /// A piece that is not assigned or no longer alive is skipped instead of throwing; the helpers
    /// below keep the same rule.
    /// </summary>
    private static void Show(Component? piece, bool show)
    {
        if (piece.IsAlive())
            piece!.SceneObject.SetActive(show);
    }

    private static void Show(SceneObject? piece, bool show)
    {
        if (piece.IsAlive())
            piece!.SetActive(show);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    private static void Paint(Label? label, Color colour)
    {
        if (label.IsAlive())
            label!.Color = colour;
    }
}
