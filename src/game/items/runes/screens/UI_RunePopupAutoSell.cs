/*
 * Lets the player pick rune grades to sell in bulk and shows what the choice would bring. OnCreate
 * restores the ticks from the device preferences, and each toggle change recounts the matching
 * runes from the inventory. OK and close save the ticks and raise OnClose; the popup neither sells
 * nor removes itself, so the subscriber does both. On Ok the owner reads GetSelectedItemSerials
 * while the popup and its toggles still exist.
 */
using System.Globalization;
using System.Text;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// The bulk sale of runes by grade: one toggle per grade, remembered on the device, with the count and total price
/// of the unplaced runes the ticked grades take in. Its owner sells them once the player confirms.
/// </summary>
public class UI_RunePopupAutoSell : UIBase
{
    public const string AutoSellSetting = "RuneAutoSellSetting";
    /// <summary>
    /// Read by position, where index 0 is grade 1: the '1's at indexes 0 and 4 tick grades 1 and 5
    /// when nothing has been stored yet.
    /// </summary>
    public const string DEFAULT_SETTING = "1000100000";
    public const string COUNT_FORMAT = "총 {0:#,##0}개";
    public const string COST_FORMAT = "#,##0";
    public const string CONFIRM_TITLE = "확인";
    public const string HIGH_GRADE_TEXT = "판매 목록에 영웅 이상 룬이 포함되어 있습니다.\n정말 진행하시겠습니까?";
    /// <summary>
    /// Lowest grade that makes OK ask a second time.
    /// </summary>
    public const int HIGH_GRADE = 4;

    [Authored]
    public sealed class ControlCollection
    {
        public Label? txtCost;
        public Label? txtCount;
        public Button? btnOk;
        public Button? btnClose;
        public Toggle?[] toggleGrades = [];
    }

    public ControlCollection m_Controls = new();

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check.
    /// </summary>
    public event Action<DialogResults> OnClose = static _ => { };

    public static UI_RunePopupAutoSell? Show()
    {
        var manager = UIManager.instance;
        return manager.IsAlive() ? manager.New<UI_RunePopupAutoSell>() : null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var c = m_Controls;
        // Ticks are restored before the listeners are added, and without notification, so the view
        // is drawn once by the call at the end instead of once per toggle.
        ApplySetting(Preferences.GetString(AutoSellSetting, DEFAULT_SETTING), c.toggleGrades);
        if (c.btnOk.IsAlive())
            c.btnOk.OnClick.AddListener(btnOk_Click);
        if (c.btnClose.IsAlive())
            c.btnClose.OnClick.AddListener(btnClose_Click);
        foreach (var toggle in c.toggleGrades)
        {
            if (toggle.IsAlive())
                toggle.OnValueChanged.AddListener(toggle_Changed);
        }
        UpdateView();
    }

    protected override void OnDestroy()
    {
        var c = m_Controls;
        foreach (var button in new[] { c.btnOk, c.btnClose })
        {
            if (button.IsAlive())
                button.OnClick.RemoveAllListeners();
        }
        foreach (var toggle in c.toggleGrades)
        {
            if (toggle.IsAlive())
                toggle.OnValueChanged.RemoveAllListeners();
        }
    }

    /// <summary>Ticks toggle i when the stored text has '1' at position i; a shorter text leaves the rest unticked.</summary>
    public static void ApplySetting(string setting, Toggle?[] toggles)
    {
        for (int i = 0; i < toggles.Length; i++)
        {
            if (toggles[i].IsAlive())
                toggles[i]!.SetIsOnWithoutNotify(i < setting.Length && setting[i] == '1');
        }
    }

    /// <summary>
    /// The inverse of ApplySetting. A missing toggle still writes '0', which keeps later positions
    /// aligned with their grades: three toggles with the first and last on give "101".
    /// </summary>
    public static string ReadSetting(Toggle?[] toggles)
    {
        var text = new StringBuilder(toggles.Length);
        foreach (var toggle in toggles)
            text.Append(toggle.IsAlive() && toggle.IsOn ? '1' : '0');
        return text.ToString();
    }

    private void SaveSetting() => Preferences.SetString(AutoSellSetting, ReadSetting(m_Controls.toggleGrades));

    /// <summary>
    /// Redraws without saving; the ticks are stored when the player confirms or closes.
    /// </summary>
    private void toggle_Changed(bool on) => UpdateView();

    private HashSet<int> TickedGrades()
    {
        var grades = new HashSet<int>();
        var toggles = m_Controls.toggleGrades;
        for (int i = 0; i < toggles.Length; i++)
        {
            if (toggles[i].IsAlive() && toggles[i]!.IsOn)
                grades.Add(i + 1);
        }
        return grades;
    }

    /// <summary>
    /// Works from the live toggles and inventory on each call, so the count, the price and the
    /// serials follow the same rule. Placed runes and runes without an item row are left out.
    /// </summary>
    private List<ItemClientData> SelectedRunes()
    {
        var grades = TickedGrades();
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetPlayerInventory();
        var placed = inventory.EquipedRunes.ItemSerialDictionary;
        var runes = new List<ItemClientData>();
        foreach (var (serial, rune) in inventory.InvenRunes)
        {
            if (!placed.ContainsKey(serial) && rune.ItemData is { } row && grades.Contains(row.grade))
                runes.Add(rune);
        }
        return runes;
    }

    public long[] GetSelectedItemSerials() => [.. SelectedRunes().Select(rune => rune.Serial)];

    public void UpdateView()
    {
        var runes = SelectedRunes();
        // Prices are widened to long before summing, so a large inventory can't overflow an int
        // total.
        long cost = runes.Sum(rune => (long)(rune.ItemData?.price ?? 0));
        ItemArt.SetText(m_Controls.txtCost, cost.ToString(COST_FORMAT, CultureInfo.InvariantCulture));
        ItemArt.SetText(m_Controls.txtCount, string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, runes.Count));
    }

    public void btnOk_Click()
    {
        // With no rune of a high grade in the selection, which includes an empty one, OK goes
        // through at once.
        if (!SelectedRunes().Exists(rune => rune.ItemData?.grade >= HIGH_GRADE))
        {
            SaveSetting();
            OnClose(DialogResults.Ok);
            return;
        }
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, HIGH_GRADE_TEXT);
        if (!box.IsAlive())
            return;
        // The popup stays open behind the question. Any answer but Ok returns to it with nothing
        // saved or raised.
        box.OnClosing = args =>
        {
            if (args.Result != DialogResults.Ok)
                return;
            SaveSetting();
            OnClose(DialogResults.Ok);
        };
    }

    public void btnClose_Click()
    {
        SaveSetting();
        OnClose(DialogResults.Cancel);
    }

    /// <summary>
    /// The back button counts as closing, so the ticks are saved and the owner gets Cancel.
    /// </summary>
    public override bool OnDownBackButton()
    {
        btnClose_Click();
        return true;
    }
}
