/*
 * Draws one rune and offers the actions its state allows. Setting DataSource triggers UpdateView,
 * which fills the level and relic texts, then the option lines, the set and the change in totals,
 * and finally chooses the buttons. The set count and the totals depend on the relic in view, so
 * DataSourceRelic must be set before DataSource. Button clicks go through Raise to the events,
 * whose subscribers carry out the action; the popup changes no inventory itself.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// One rune in detail: its level against its grade's highest, the relic it sits in, its option lines with their
/// bonuses, its set, what placing it would do to the character's totals, and the buttons that fit it. A button
/// only raises its event; the owner acts.
/// </summary>
public class UI_RunePopupDetail : UIBase
{
    public const string LEVEL_FORMAT = "<color=#FFFFFF>{0}</color>/<color=#FFA000>{1}</color>";
    public const string EQUIPED_SUFFIX = "에 장착됨";
    public const string BONUS_FORMAT = "강화보너스 {0}/{1}";
    public const string SET_FORMAT = "세트정보 : {0} ({1}/{2})";
    public const string NO_CHANGE = "-";

    private static readonly Color SetIncomplete = new(1, 1, 1, 1);
    private static readonly Color SetComplete = new(1, 0.922f, 0.016f, 1);

    [Authored]
    public sealed class ControlCollection
    {
        public UI_ItemSlotHolder? itemSlotHolder;
        public Label? txtLevel;
        public Label? txtEquipted;
        public StatusContainer statusMain = new();
        public StatusContainer statusSub1 = new();
        public StatusContainer statusSub2 = new();
        public StatusContainer statusSub3 = new();
        public Label? txtOptionBonus;
        public Button? btnOptionBonusHelp;
        public Label? txtSetInfo;
        public Label? txtSetValue01;
        public Label? txtTotalAttack;
        public Label? txtTotalDefence;
        public Button? btnSell;
        public Button? btnPutOn;
        public Button? btnPutOff;
        public Button? btnReinforce;
        public Button? btnUpgrade;
        public Button? btnCompound;
        public Button? btnClose;

        /// <summary>
        /// The order matters: line k shows option k and bonus k of the rune, with the main option
        /// first.
        /// </summary>
        public StatusContainer[] Lines => [statusMain, statusSub1, statusSub2, statusSub3];
    }

    public ControlCollection m_Controls = new();

    [NotAuthored] public ItemClientData? m_DataSource;
    [NotAuthored] public RuneRelic? m_DataSourceRelic;

    public event Action OnClickBonusHelp = static () => { };

    /// <summary>
    /// Raised after the popup has hidden itself. It isn't deleted here, so the owner decides
    /// whether to keep it.
    /// </summary>
    public event Action<UI_RunePopupDetail> OnClosed = static _ => { };

    public event Action<UI_RunePopupDetail, ItemClientData> OnClickSell = static (_, _) => { };

    public event Action<UI_RunePopupDetail, ItemClientData> OnClickPutOn = static (_, _) => { };

    public event Action<UI_RunePopupDetail, ItemClientData> OnClickPutOff = static (_, _) => { };

    public event Action<UI_RunePopupDetail, ItemClientData> OnClickUpgrade = static (_, _) => { };

    public event Action<UI_RunePopupDetail, ItemClientData> OnClickCompound = static (_, _) => { };

    public event Action<UI_RunePopupDetail, ItemClientData> OnClickReinforce = static (_, _) => { };

    public ItemClientData? DataSource
    {
        get => m_DataSource;
        set
        {
            m_DataSource = value;
            UpdateView();
        }
    }

    /// <summary>The relic in view; setting it does not redraw, so owners set it before the rune.</summary>
    public RuneRelic? DataSourceRelic
    {
        set => m_DataSourceRelic = value;
    }

    /// <summary>
    /// UpdateView switches these buttons on or off again, so call this after setting the rune, and
    /// again after each redraw.
    /// </summary>
    public void HideOptionButtons()
    {
        var c = m_Controls;
        foreach (var button in new[] { c.btnPutOn, c.btnPutOff, c.btnSell, c.btnUpgrade, c.btnCompound, c.btnReinforce })
            Show(button, false);
    }

    /// <summary>
    /// Lasts through redraws, because UpdateView changes the bonus label's text but not its
    /// visibility and doesn't touch the help button.
    /// </summary>
    public void HideOptionBonus()
    {
        if (m_Controls.txtOptionBonus.IsAlive())
            m_Controls.txtOptionBonus.SceneObject.SetActive(false);
        Show(m_Controls.btnOptionBonusHelp, false);
    }

    public override bool OnDownBackButton()
    {
        btnClose_Click();
        return true;
    }

    public void btnClose_Click()
    {
        SceneObject.SetActive(false);
        OnClosed(this);
    }

    public void btnOptionBonusHelp_Click() => OnClickBonusHelp();

    public void btnSell_Click() => Raise(OnClickSell);

    public void btnPutOn_Click() => Raise(OnClickPutOn);

    public void btnPutOff_Click() => Raise(OnClickPutOff);

    public void btnUpgrade_Click() => Raise(OnClickUpgrade);

    public void btnCompound_Click() => Raise(OnClickCompound);

    public void btnReinforce_Click() => Raise(OnClickReinforce);

    /// <summary>
    /// Does nothing while no rune is set, so handlers always receive a rune along with the popup.
    /// </summary>
    private void Raise(Action<UI_RunePopupDetail, ItemClientData> handler)
    {
        if (m_DataSource is { } rune)
            handler(this, rune);
    }

    private static void Show(Component? piece, bool shown)
    {
        if (piece.IsAlive())
            piece.SceneObject.SetActive(shown);
    }

    private static InventoryOfCharacter PlayerInventory => UserDataStorage.ItemInventoryInfo.Value.GetPlayerInventory();

    public void UpdateView()
    {
        // A missing rune or one without an item row leaves the previous drawing in place, buttons
        // included.
        if (m_DataSource is not { ItemData: { } row } rune)
            return;
        var c = m_Controls;
        var inventory = PlayerInventory;
        bool equipped = inventory.EquipedRunes.ItemSerialDictionary.ContainsKey(rune.Serial);
        if (c.itemSlotHolder.IsAlive())
            c.itemSlotHolder.UpdateView(rune);
        var table = RuneDataTable.instance;
        int highest = table.ReinforceMaxLevel.GetValueOrDefault(row.grade);
        // The stored level is one above the one shown: level 4 with a highest level of 10 reads
        // 3/10. A grade missing from the table shows 0 as its highest.
        if (c.txtLevel.IsAlive())
            c.txtLevel.Text = string.Format(CultureInfo.InvariantCulture, LEVEL_FORMAT, rune.Level - 1, highest);
        // The dictionary tells whether the rune is placed; the entry is also needed because it
        // holds the relic whose name is shown.
        var entry = inventory.EquipedRunes.ItemList.Find(e => e.Serial == rune.Serial);
        if (c.txtEquipted.IsAlive())
        {
            c.txtEquipted.SceneObject.SetActive(equipped && entry is not null);
            if (entry is not null && table.GetRelic(entry.Relic) is { } relic)
                c.txtEquipted.Text = relic.Name + EQUIPED_SUFFIX;
        }
        UpdateView_Status(rune, row);
        UpdateView_Set(rune, row);
        UpdateView_TotalStatus(rune, row);
        // Here e is the highest reinforce step of this rune's grade and b the highest grade that
        // has any steps; each falls back to 0 when the table has none, since Max would throw on an
        // empty sequence.
        int e = table.Reinforces.Where(step => step.Grade == row.grade).Select(step => step.Level).DefaultIfEmpty(0).Max();
        int b = table.Reinforces.Select(step => step.Grade).DefaultIfEmpty(0).Max();
        Show(c.btnPutOn, !equipped);
        Show(c.btnPutOff, equipped);
        Show(c.btnSell, !equipped);
        // Upgrading needs a higher grade with reinforce steps, while compounding is bounded by the
        // fixed maximum grade.
        Show(c.btnUpgrade, rune.Level >= e && row.grade < b);
        Show(c.btnCompound, rune.Level >= e && row.grade < (int)E_RUNE.MAX_RUNE_GRADE);
        // With e at 10, a rune of level 10 can still be reinforced and one of level 11 can't.
        Show(c.btnReinforce, rune.Level < e + 1);
    }

    private void UpdateView_Status(ItemClientData rune, ItemData row)
    {
        var c = m_Controls;
        var lines = c.Lines;
        // Without both arrays there is nothing to look up, so the lines are hidden and the bonus
        // text emptied.
        if (rune.OptionIndexes is not { } options || rune.BonusOptions is not { } bonuses)
        {
            foreach (var line in lines)
                line.Draw(null, null);
            if (c.txtOptionBonus.IsAlive())
                c.txtOptionBonus.Text = "";
            return;
        }
        var stats = StatusDataTable.instance;
        int total = 0;
        for (int k = 0; k < lines.Length; k++)
        {
            // Arrays shorter than the four lines count as option 0 and bonus 0 instead of failing.
            uint option = k < options.Length ? options[k] : 0;
            byte bonus = k < bonuses.Length ? bonuses[k] : (byte)0;
            total += bonus;
            // The same option is looked up twice, with its bonus and with bonus 0, so the line can
            // set the difference apart. Bonuses of 2, 0, 1 and 0 add up to 3 in the text below.
            lines[k].Draw(stats.GetItem_FromRuneOption(rune.Level, row.grade, option, bonus), stats.GetItem_FromRuneOption(rune.Level, row.grade, option, 0));
        }
        if (c.txtOptionBonus.IsAlive())
            c.txtOptionBonus.Text = string.Format(CultureInfo.InvariantCulture, BONUS_FORMAT, total, (int)E_RUNE.MAX_RUNE_REINFORCE_BONUS_COUNT);
    }

    /// <summary>
    /// Counts how many runes in the relic in view belong to this rune's set. A rune without a set
    /// hides both labels, which is why the other path has to switch them on again.
    /// </summary>
    private void UpdateView_Set(ItemClientData rune, ItemData row)
    {
        var c = m_Controls;
        if (RuneDataTable.instance.GetSet(row.refSetItemIndex) is not { } set)
        {
            Show(c.txtSetInfo, false);
            Show(c.txtSetValue01, false);
            return;
        }
        // Stays 0 when no relic is in view or nothing is placed in it, which gives the incomplete
        // colour.
        int count = 0;
        var inventory = PlayerInventory;
        // Entries hold serials, so each is resolved to its rune to compare set indexes; one that
        // can't be resolved doesn't count unless the indexes are equal.
        if (m_DataSourceRelic is { } relic && inventory.EquipedRunes.ItemDictionary.TryGetValue(relic.Index, out var entries))
            count = entries.Count(entry => inventory.GetRune(entry.Serial)?.ItemData?.refSetItemIndex == row.refSetItemIndex);
        // The complete colour starts exactly at the required number: 3 of 4 is incomplete, 4 of 4
        // complete.
        var colour = count < set.SetCount ? SetIncomplete : SetComplete;
        if (c.txtSetInfo.IsAlive())
        {
            c.txtSetInfo.SceneObject.SetActive(true);
            c.txtSetInfo.Text = string.Format(CultureInfo.InvariantCulture, SET_FORMAT, set.Name, count, set.SetCount);
            c.txtSetInfo.Color = colour;
        }
        if (c.txtSetValue01.IsAlive())
        {
            c.txtSetValue01.SceneObject.SetActive(true);
            c.txtSetValue01.Text = set.Description;
            c.txtSetValue01.Color = colour;
        }
    }

    /// <summary>
    /// Previews the change in total attack and defence from placing the rune. A free fitting
    /// position means a plain addition; otherwise each possible exchange is tried and the best one
    /// shown.
    /// </summary>
    private void UpdateView_TotalStatus(ItemClientData rune, ItemData row)
    {
        var c = m_Controls;
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } character)
        {
            SetTotals(null, 0, 0);
            return;
        }
        // A rune the character already wears is part of the current totals, so there is no change
        // to preview.
        if (character.GetCurrentInvenItemList(false).Exists(item => item.i64ItemSerial == rune.Serial))
        {
            SetTotals(null, 0, 0);
            return;
        }
        // The relic in view limits the search to itself; without one, each relic whose level limit
        // the character meets is considered.
        var relics = m_DataSourceRelic is { } shown ? [shown] : RuneDataTable.instance.Relics.Where(relic => relic.LimitLevel <= character.Level).ToList();
        // The baseline must be recalculated before it is read, since the differences are taken
        // against it.
        character.CalcStatusCurrent();
        int attack = character.StatusCurrent.GetTotalAttack(character.GetCurrentSkillLevelDatas());
        int defence = character.StatusCurrent.GetTotalDefence();
        var placed = PlayerInventory.EquipedRunes;
        foreach (var relic in relics)
        {
            var held = placed.ItemDictionary.GetValueOrDefault(relic.Index) ?? [];
            // One unoccupied position is enough, and the search ends there: the added totals are
            // calculated from the rune alone, without the relic or position.
            if (relic.GetEquipablePositions(row.SubType, character.Level).Exists(position => !held.Exists(entry => entry.Position == position)))
            {
                SetTotals(character.GetTotalStatus_AddItem(rune), attack, defence);
                return;
            }
        }
        Tuple<int, int>? best = null;
        // Attack and buff runes are ranked by total attack, other shapes by total defence.
        bool byAttack = row.SubType is E_ITEM_SUB_TYPE.RUNE_OF_ATTACK or E_ITEM_SUB_TYPE.RUNE_OF_BUFF;
        foreach (var relic in relics)
        {
            var held = placed.ItemDictionary.GetValueOrDefault(relic.Index) ?? [];
            foreach (int position in relic.GetEquipablePositions(row.SubType, character.Level))
            {
                if (held.Find(entry => entry.Position == position) is not { } occupant)
                    continue;
                var totals = character.GetTotalStatus_ReplaceItem(rune, occupant.Serial);
                // The strict comparison keeps the first exchange on a tie: attack totals of 500,
                // 520 and 520 leave the second one.
                if (best is null || (float)(byAttack ? totals.Item1 : totals.Item2) > (float)(byAttack ? best.Item1 : best.Item2))
                    best = totals;
            }
        }
        // Still null when no relic offers a fitting position, which shows as no change.
        SetTotals(best, attack, defence);
    }

    /// <summary>
    /// Takes absolute totals and shows their difference from the given baseline: 1050 against 1000
    /// passes 50. Null totals mean there is nothing to compare and write the dash in both labels.
    /// </summary>
    private void SetTotals(Tuple<int, int>? totals, int attack, int defence)
    {
        var c = m_Controls;
        if (c.txtTotalAttack.IsAlive())
            c.txtTotalAttack.Text = totals is null ? NO_CHANGE : StatusData.GetDisplayString_RichTotalDelta(totals.Item1 - attack, NO_CHANGE);
        if (c.txtTotalDefence.IsAlive())
            c.txtTotalDefence.Text = totals is null ? NO_CHANGE : StatusData.GetDisplayString_RichTotalDelta(totals.Item2 - defence, NO_CHANGE);
    }
}
