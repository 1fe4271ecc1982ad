/*
 * Drives the reinforce tab from two held items, the rune and the material, through two drawing
 * methods. UpdateView draws what depends on the rune: status lines, bonus total, placement and
 * price. UpdateView_Material draws what depends on both: the chance, the material effect and the
 * final state of the button. Setting DataSource drops the material and runs both in that order,
 * while setting DataSourceMaterial runs the second alone. Presses on the rune or material slot
 * empty the tab or the material and then raise an event. A press on the button passes both items
 * to the owner, and nothing in these handlers changes the player's items.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The reinforce tab: a rune to reinforce and one rune to spend on it. It shows each option now and one level
/// higher, the reinforce bonuses, the chance the material gives and the gold, and asks its owner to send the
/// request; the owner hands the answer back to <see cref="PlayEffect"/>.
/// </summary>
[Authored]
public partial class UI_RuneDevelopmentReinforce : Behaviour
{
    public const string BONUS_FORMAT = "강화보너스({0}/{1})";
    public const string CHANCE_PREFIX = "성공확률 ";
    public const string EQUIPED_SUFFIX = "에 장착됨";
    public const string MAX_LEVEL_TEXT = "최고 강화레벨에 도달했습니다.";

    [Authored]
    public sealed class ControlCollection
    {
        public UI_ItemSlotHolder? itemHolder;
        public UI_RuneItem? itemMaterial;
        public Label? txtEquipted;
        public StatusContainer statusMain = new();
        public StatusContainer statusSub1 = new();
        public StatusContainer statusSub2 = new();
        public StatusContainer statusSub3 = new();
        public Label? txtOptionBonus;
        public Button? btnOptionBonusHelp;
        public Label? txtSucessRatio;
        public Label? txtReinforceCost;
        public Button? btnReinforce;

        /// <summary>
        /// Builds a new array on each read, in the order of the rune's option slots: the main line
        /// takes index 0 and the three sub lines take 1 to 3. UpdateView_Status relies on this
        /// order to pair a line with its option and bonus.
        /// </summary>
        public StatusContainer[] Lines => [statusMain, statusSub1, statusSub2, statusSub3];
    }

    [Authored]
    public struct EffectSoundCollection
    {
        public SoundManager.SoundKeyDelay Start;
        public SoundManager.SoundKeyDelay ResultSuccess;
        public SoundManager.SoundKeyDelay ResultFail;
    }

    public ControlCollection m_Controls = new();
    public EffectCollection m_Effects = new();
    public EffectSoundCollection m_Sounds;
    [NotAuthored] public ItemClientData? m_DataSource;
    [NotAuthored] public ItemClientData? m_DataSourceMaterial;

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check even when
    /// the owner has not subscribed.
    /// </summary>
    public event Action OnClickBonusHelp = static () => { };

    public event Action<UI_RuneDevelopmentReinforce, ItemClientData, ItemClientData> OnClickReinforce = static (_, _, _) => { };

    public event Action OnClearMainItem = static () => { };

    public event Action OnClearMaterialItem = static () => { };

    public event Action OnPlayEffectCompleted_MovingMaterial = static () => { };

    public event Action OnPlayEffectCompleted = static () => { };

    /// <summary>Setting the rune to reinforce lets go of the material.</summary>
    public ItemClientData? DataSource
    {
        get => m_DataSource;
        set
        {
            m_DataSource = value;
            m_DataSourceMaterial = null;
            UpdateView();
            // Must come after UpdateView, which may have drawn the button for the rune alone. With
            // the material just cleared, this call empties the chance text and turns the button
            // off.
            UpdateView_Material();
        }
    }

    public ItemClientData? DataSourceMaterial
    {
        get => m_DataSourceMaterial;
        set
        {
            m_DataSourceMaterial = value;
            UpdateView_Material();
        }
    }

    /// <summary>
    /// A struct, so the caller gets a copy that stays usable after the tab itself is gone.
    /// </summary>
    public EffectSoundCollection Sounds => m_Sounds;

    protected override void OnCreate()
    {
        // ControlCollection is a class, so this is the same set of controls as the field and not a
        // copy. Each control is tested before use, as a layout may leave some of them unset.
        var c = m_Controls;
        if (c.btnReinforce.IsAlive())
            c.btnReinforce.OnClick.AddListener(btnReinforce_Click);
        if (c.btnOptionBonusHelp.IsAlive())
            c.btnOptionBonusHelp.OnClick.AddListener(btnOptionBonusHelp_Click);
        if (c.itemHolder.IsAlive())
            c.itemHolder.SetOnClick(itemHolder_Click);
        if (c.itemMaterial.IsAlive())
            c.itemMaterial.Click += itemMaterial_Click;
    }

    protected override void OnDestroy()
    {
        var c = m_Controls;
        if (c.btnReinforce.IsAlive())
            c.btnReinforce.OnClick.RemoveListener(btnReinforce_Click);
        if (c.btnOptionBonusHelp.IsAlive())
            c.btnOptionBonusHelp.OnClick.RemoveListener(btnOptionBonusHelp_Click);
        if (c.itemHolder.IsAlive())
            c.itemHolder.ClearOnClick(itemHolder_Click);
        if (c.itemMaterial.IsAlive())
            c.itemMaterial.Click -= itemMaterial_Click;
        // Stops the effect that is still held, if there is one, along with the tab.
        m_effect?.Kill();
    }

    /// <summary>The step that takes the rune one level higher; none once it is fully reinforced.</summary>
    private static RuneReinforce? StepOf(ItemClientData rune) => RuneDataTable.instance.GetReinforce(rune.ItemData?.grade ?? 0, rune.Level);

    public void UpdateView()
    {
        var c = m_Controls;
        // Matches both a missing rune and a rune without its table row. Either way the tab is
        // drawn empty, with a bonus total of 0 and the button off.
        if (m_DataSource is not { ItemData: { } row } rune)
        {
            if (c.itemHolder.IsAlive())
                c.itemHolder.UpdateView(null);
            ItemArt.Show(c.txtEquipted, false);
            foreach (var line in c.Lines)
                line.Draw(null, null, null);
            ItemArt.SetText(c.txtOptionBonus, string.Format(CultureInfo.InvariantCulture, BONUS_FORMAT, 0, (int)E_RUNE.MAX_RUNE_REINFORCE_BONUS_COUNT));
            ItemArt.SetText(c.txtReinforceCost, "");
            RuneGrowth.SetInteractable(c.btnReinforce, false);
            // The result effects are hidden here for the empty tab alone. Drawing a rune leaves
            // them as they are.
            ItemArt.Show(m_Effects.resultEffectSuccess, false);
            ItemArt.Show(m_Effects.resultEffectFail, false);
            return;
        }
        if (c.itemHolder.IsAlive())
            c.itemHolder.UpdateView(rune);
        UpdateView_Equipted(rune);
        UpdateView_Status(rune, row);
        var step = StepOf(rune);
        // No step means the rune cannot go higher, so there is no price to show. The status lines
        // above have already been drawn for its current level.
        if (step is null)
        {
            ItemArt.SetText(c.txtReinforceCost, "");
            RuneGrowth.SetInteractable(c.btnReinforce, false);
            return;
        }
        bool affordable = RuneGrowth.Coin >= step.Cost;
        ItemArt.SetText(c.txtReinforceCost, RuneGrowth.Price(step.Cost), affordable ? RuneGrowth.Affordable : RuneGrowth.Unaffordable);
        // With a material already chosen, the button follows the coin. Without one it stays off
        // however much coin there is.
        RuneGrowth.SetInteractable(c.btnReinforce, affordable && m_DataSourceMaterial is not null);
    }

    private void UpdateView_Equipted(ItemClientData rune)
    {
        var label = m_Controls.txtEquipted;
        var placed = RuneGrowth.PlayerInventory.EquipedRunes;
        // The serial dictionary answers first whether the rune is placed at all, and the list is
        // then searched for the entry that names the relic. The label stays hidden if either
        // lookup or the relic itself comes up empty.
        var relic = placed.ItemSerialDictionary.ContainsKey(rune.Serial) && placed.ItemList.Find(e => e.Serial == rune.Serial) is { } entry
            ? RuneDataTable.instance.GetRelic(entry.Relic) : null;
        ItemArt.Show(label, relic is not null);
        if (relic is not null)
            ItemArt.SetText(label, relic.Name + EQUIPED_SUFFIX);
    }

    /// <summary>Each slot now (with its bonus), without the bonus, and one level higher without it.</summary>
    private void UpdateView_Status(ItemClientData rune, ItemData row)
    {
        var c = m_Controls;
        var lines = c.Lines;
        var options = rune.OptionIndexes ?? [];
        var bonuses = rune.BonusOptions ?? [];
        var stats = StatusDataTable.instance;
        int total = 0;
        for (int k = 0; k < lines.Length; k++)
        {
            // The option and bonus arrays may be missing or shorter than the four lines. A slot
            // past their end counts as option 0 with bonus 0, so bonuses of 2, 0 and 1 give a
            // total of 3 and the fourth line adds nothing.
            uint option = k < options.Length ? options[k] : 0;
            byte bonus = k < bonuses.Length ? bonuses[k] : (byte)0;
            total += bonus;
            lines[k].Draw(stats.GetItem_FromRuneOption(rune.Level, row.grade, option, bonus),
                stats.GetItem_FromRuneOption(rune.Level, row.grade, option, 0),
                stats.GetItem_FromRuneOption(rune.Level + 1, row.grade, option, 0));
        }
        ItemArt.SetText(c.txtOptionBonus, string.Format(CultureInfo.InvariantCulture, BONUS_FORMAT, total, (int)E_RUNE.MAX_RUNE_REINFORCE_BONUS_COUNT));
    }

    public void UpdateView_Material()
    {
        var c = m_Controls;
        if (c.itemMaterial.IsAlive())
            c.itemMaterial.DataSource = m_DataSourceMaterial;
        // Null both when there is no rune and when the rune has no step left, so one test below
        // covers both cases.
        var step = m_DataSource is { } rune ? StepOf(rune) : null;
        if (m_DataSourceMaterial is { } material && step is not null)
        {
            // The table value is held within 0 to 100 before it is shown, so 130 would read as
            // 100%. A material without a table row is looked up as grade 0.
            int chance = Math.Clamp(step.GetChanceMaterial(material.ItemData?.grade ?? 0), 0, 100);
            ItemArt.SetText(c.txtSucessRatio, CHANCE_PREFIX + ItemArt.Plain(chance) + "%");
            RuneGrowth.SetInteractable(c.btnReinforce, RuneGrowth.Coin >= step.Cost && m_DataSource is not null);
            ItemArt.Show(m_Effects.materialEffect, true);
            return;
        }
        ItemArt.SetText(c.txtSucessRatio, "");
        RuneGrowth.SetInteractable(c.btnReinforce, false);
        ItemArt.Show(m_Effects.materialEffect, false);
    }

    /// <summary>
    /// The highest level is one above the table's number, because a step stored at level n leads to
    /// n + 1. With a maximum of 10, level 10 passes and level 11 gets the notice. A grade missing
    /// from the table gives 0, so level 1 already counts as the top. A press without a material
    /// does nothing.
    /// </summary>
    public void btnReinforce_Click()
    {
        if (m_DataSource is not { ItemData: { } row } rune)
            return;
        int maxLevel = RuneDataTable.instance.ReinforceMaxLevel.GetValueOrDefault(row.grade);
        if (rune.Level >= maxLevel + 1)
        {
            UI_NMessageBox.Show(RuneGrowth.NOTICE_TITLE, MAX_LEVEL_TEXT);
            return;
        }
        if (m_DataSourceMaterial is { } material)
            OnClickReinforce(this, rune, material);
    }

    public void btnOptionBonusHelp_Click() => OnClickBonusHelp();

    /// <summary>A press on the rune's slot, whatever it shows, empties the whole tab.</summary>
    public void itemHolder_Click(ItemClientData? shown)
    {
        // Both fields are cleared and drawn before the event is raised, so an owner that rebuilds
        // its rune list in the handler reads an empty tab and can offer both runes again.
        m_DataSource = null;
        m_DataSourceMaterial = null;
        UpdateView();
        UpdateView_Material();
        OnClearMainItem();
    }

    public void itemMaterial_Click(ItemClientData? shown)
    {
        // The rune stays in place and its lines are not redrawn. The event again comes last, once
        // the tab no longer holds the material.
        m_DataSourceMaterial = null;
        UpdateView_Material();
        OnClearMaterialItem();
    }
}
