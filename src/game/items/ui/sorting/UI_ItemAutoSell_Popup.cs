/*
 * Lets the player choose item kinds and grades to sell and reports the matching serials through
 * OnClosed, without selling anything itself. OnEnable sets the toggles from the inventory's
 * current tab and the saved grade mask, then UpdateOption turns them into bit masks, collects the
 * serials and totals the price. OK and Cancel only raise the event, so hiding the popup is left to
 * the listener.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.DataTypes;
using Ostrel.UI;

/// <summary>
/// The automatic-sell popup: the player ticks item kinds and grades and sees the unwanted items of the selected
/// character that match, with their count and price; OK hands their serials to the opener, which sells them.
/// </summary>
public class UI_ItemAutoSell_Popup : UIBase
{
    /// <summary>Bit 3 of the kind mask stands for every essence.</summary>
    public const int ESSENCE_BIT = 3;

    public Label? m_totalText;
    public Label? m_priceText;
    public Toggle[] m_slotTypeChecks = [];
    public Toggle[] m_gradeChecks = [];
    public Toggle? m_selectAll;

    /// <summary>
    /// Replaced as a whole by each UpdateOption, so it matches the toggles as they were at the last
    /// evaluation.
    /// </summary>
    private List<long>? m_sellItems;

    public event Action<ClosingEventArgs> OnClosed = static _ => { };

    /// <summary>The serials the options list now; null until they were first evaluated.</summary>
    public IReadOnlyList<long>? SellItems => m_sellItems;

    /// <summary>
    /// Carries the outcome to the listener. The default is Cancel with no serials, and the serials
    /// of an OK are copied, so a later UpdateOption cannot change them.
    /// </summary>
    public sealed class ClosingEventArgs : EventArgs
    {
        private readonly List<long> m_ItemSerials = [];

        public DialogResults m_Result = DialogResults.Cancel;

        public ClosingEventArgs()
        {
        }

        public ClosingEventArgs(DialogResults result, IEnumerable<long> serials)
        {
            m_Result = result;
            m_ItemSerials.AddRange(serials);
        }

        public DialogResults Result
        {
            get => m_Result;
            set => m_Result = value;
        }

        public List<long> ItemSerials => m_ItemSerials;
    }

    protected override void OnEnable()
    {
        // The tab's numeric value doubles as the index of its toggle, so m_slotTypeChecks has to
        // follow the order of the part types. Only that one kind starts ticked.
        var part = (int)UserDataStorage.ItemInventoryInfo.Value.SortingFilter.ItemPartType;
        int grades = UserDataStorage.AccountLocalInfo.AutoSellGradeOption;
        for (int i = 0; i < m_slotTypeChecks.Length; i++)
            Tick(m_slotTypeChecks[i], i == part);
        // Bit j of the saved option belongs to toggle j: a value of 5, binary 101, ticks toggles 0
        // and 2.
        for (int j = 0; j < m_gradeChecks.Length; j++)
            Tick(m_gradeChecks[j], (grades & (1 << j)) != 0);
        UpdateOption();
    }

    private static void Tick(Toggle? toggle, bool on)
    {
        // Setting the state without notification keeps a series of ticks from triggering an
        // evaluation each; callers run UpdateOption once afterwards.
        if (toggle.IsAlive())
            toggle.SetIsOnWithoutNotify(on);
    }

    /// <summary>
    /// Packs the toggles into one number, bit i for toggle i. With toggles 0 and 2 on, the result
    /// is 1 + 4 = 5. A missing toggle counts as off.
    /// </summary>
    private static int MaskOf(Toggle[] toggles)
    {
        int mask = 0;
        for (int i = 0; i < toggles.Length; i++)
        {
            if (toggles[i].IsAlive() && toggles[i].IsOn)
                mask |= 1 << i;
        }
        return mask;
    }

    public void UpdateOption()
    {
        int kinds = MaskOf(m_slotTypeChecks);
        int grades = MaskOf(m_gradeChecks);
        var model = UserDataStorage.ItemInventoryInfo.Value;
        var inventory = model.GetInventory(UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);
        bool essences = (kinds & (1 << ESSENCE_BIT)) != 0;
        // Essences are passed as a flag of their own, so their bit is taken out of the kinds.
        // Kinds of binary 1010 become the mask 0010 with essences true.
        m_sellItems = inventory.GetSellItemSerials(kinds & ~(1 << ESSENCE_BIT), grades, essences);
        long price = 0;
        // A serial without client data adds 0 to the price but still counts in the total.
        foreach (long serial in m_sellItems)
            price += model.GetItemClientData(serial)?.Price ?? 0;
        ItemArt.SetText(m_totalText, string.Format(CultureInfo.InvariantCulture, "총 {0:#,##0}개", m_sellItems.Count));
        ItemArt.SetText(m_priceText, string.Format(CultureInfo.InvariantCulture, "{0:###,###,##0}", price));
    }

    public void OnSelectAll()
    {
        bool on = m_selectAll.IsAlive() && m_selectAll.IsOn;
        foreach (var toggle in m_slotTypeChecks)
            Tick(toggle, on);
        foreach (var toggle in m_gradeChecks)
            Tick(toggle, on);
        UpdateOption();
    }

    public void OnClickOk()
    {
        // The grade choice is saved on OK alone, even if nothing matches; Cancel leaves the saved
        // one untouched. With an empty list OK reports the Cancel result, so a listener acting on
        // Ok has at least one serial.
        UserDataStorage.AccountLocalInfo.AutoSellGradeOption = MaskOf(m_gradeChecks);
        bool any = m_sellItems is { Count: > 0 };
        OnClosed(any ? new ClosingEventArgs(DialogResults.Ok, m_sellItems!) : new ClosingEventArgs());
    }

    public void OnClickCancel() => OnClosed(new ClosingEventArgs());

    public override bool OnDownBackButton()
    {
        OnClickCancel();
        return true;
    }
}
