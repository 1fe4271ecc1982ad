/*
 * Builds the rune screen's confirmations and reports the player's answer. The exchange and the
 * automatic sale warning use this class's own layout: a static Show method creates the box, fills
 * its title and switches on one panel, and the caller then subscribes to OnClosed. Taking out and
 * selling go to the shared pay box instead, so their answers don't come through OnClosed. Every
 * button here ends in Answer, which closes the box.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// The rune screen's confirmations: the exchange of a placed rune with the character's totals before and after, the
/// paid confirmations of taking a rune out and of selling one, and the warning of the automatic sale.
/// </summary>
public class UI_RuneMessageBox : UIBase
{
    public const string LAYOUT_NAME = "UI_RuneMessageBox";
    public const string TITLE_PUT_ON = "룬 장착";
    public const string TITLE_CONFIRM = "확인";
    public const string TITLE_WARNING = "주의";
    public const string TEXT_PUT_OFF = "룬을 해제하시겠습니까?";
    public const string TEXT_SELL = "룬을 판매하시겠습니까?";
    public const string TOTAL_FORMAT = "{0:#,##0}";

    [Authored]
    public sealed class Controls_Title
    {
        public Label? txtTitle;
    }

    [Authored]
    public sealed class Controls_PutOn
    {
        public SceneObject? panel;
        public Button? btnOk;
        public Button? btnCancel;
        public UI_RuneItem? oldItem;
        public UI_RuneItem? newItem;
        public Label? txtTotalAttackValue;
        public Label? txtTotalAttackValueAfter;
        public Label? txtTotalAttackValueDelta;
        public Label? txtTotalDefenceValue;
        public Label? txtTotalDefenceValueAfter;
        public Label? txtTotalDefenceValueDelta;
    }

    [Authored]
    public sealed class Controls_PutOff
    {
        public SceneObject? panel;
        public Button? btnOk;
        public Label? txtContents;
        public Label? txtCost;
    }

    [Authored]
    public sealed class Controls_AutoSell
    {
        public SceneObject? panel;
        public Button? btnOk;
    }

    public Controls_Title m_ControlsTitle = new();
    public Controls_PutOn m_ControlsPutOn = new();
    public Controls_PutOff m_ControlsPutOff = new();
    public Controls_AutoSell m_ControlsAutoSell = new();

    /// <summary>
    /// Raised by Answer with Ok or Cancel. The Show methods return before the player can answer, so
    /// a caller subscribes on the returned box.
    /// </summary>
    public event Action<DialogResults>? OnClosed;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The three OK buttons share one handler, because the answer doesn't depend on which panel
        // is up. Buttons the layout lacks are skipped.
        foreach (var ok in new[] { m_ControlsPutOn.btnOk, m_ControlsPutOff.btnOk, m_ControlsAutoSell.btnOk })
        {
            if (ok.IsAlive())
                ok.OnClick.AddListener(btnOk_Click);
        }
        if (m_ControlsPutOn.btnCancel.IsAlive())
            m_ControlsPutOn.btnCancel.OnClick.AddListener(btnCancel_Click);
    }

    protected override void OnDestroy()
    {
        foreach (var button in new[] { m_ControlsPutOn.btnOk, m_ControlsPutOn.btnCancel, m_ControlsPutOff.btnOk, m_ControlsAutoSell.btnOk })
        {
            if (button.IsAlive())
                button.OnClick.RemoveAllListeners();
        }
    }

    public void btnOk_Click() => Answer(DialogResults.Ok);

    public void btnCancel_Click() => Answer(DialogResults.Cancel);

    /// <summary>
    /// Hides the box first, so it is out of sight while subscribers react, and deletes the frame
    /// last, so the box still exists when they run.
    /// </summary>
    private void Answer(DialogResults result)
    {
        SceneObject.SetActive(false);
        OnClosed?.Invoke(result);
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }

    /// <summary>
    /// Returns null when the manager, the frame or the component in it is missing; inactive
    /// children are searched too.
    /// </summary>
    private static UI_RuneMessageBox? Create()
    {
        var manager = UIManager.instance;
        var frame = manager.IsAlive() ? manager.New(LAYOUT_NAME) : null;
        return frame.IsAlive() ? frame.SceneObject.GetComponentInChildren<UI_RuneMessageBox>(true) : null;
    }

    /// <summary>The exchange of the old rune for the new one, with the selected character's totals before and after.</summary>
    public static UI_RuneMessageBox? ShowPutOn(ItemClientData oldItem, ItemClientData newItem)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // Without a selected character these stay 0, and the box still opens with zero totals.
        int a0 = 0, d0 = 0, a1 = 0, d1 = 0;
        if (character is not null)
        {
            // Swaps the runes by serial in the list of worn items: the old one goes out and the
            // new one comes in, converted to the inventory form that the status calculation takes.
            var worn = character.GetCurrentInvenItemList(false);
            worn.RemoveAll(item => item.i64ItemSerial == oldItem.Serial);
            worn.Add(newItem.ToInvenItem());
            // Refreshes the current status before the "before" totals are read from it, since they
            // would otherwise reflect whatever was calculated last.
            character.CalcStatusCurrent();
            var skills = character.GetCurrentSkillLevelDatas();
            a0 = character.StatusCurrent.GetTotalAttack(skills);
            d0 = character.StatusCurrent.GetTotalDefence();
            // The "after" totals are calculated into a collection of their own, with the same
            // skills and the current preset, so the two sides differ by the exchanged rune.
            var after = new StatusCollection();
            character.CalcStatus(after, worn, character.CurrentPresetType());
            a1 = after.GetTotalAttack(skills);
            d1 = after.GetTotalDefence();
        }
        var box = Create();
        if (!box.IsAlive())
            return null;
        ItemArt.SetText(box.m_ControlsTitle.txtTitle, TITLE_PUT_ON);
        var c = box.m_ControlsPutOn;
        // Switches on this panel alone and leaves the others as the layout has them.
        ItemArt.Show(c.panel, true);
        if (c.oldItem.IsAlive())
            c.oldItem.DataSource = oldItem;
        if (c.newItem.IsAlive())
            c.newItem.DataSource = newItem;
        Fill(c.txtTotalAttackValue, c.txtTotalAttackValueAfter, c.txtTotalAttackValueDelta, a0, a1);
        Fill(c.txtTotalDefenceValue, c.txtTotalDefenceValueAfter, c.txtTotalDefenceValueDelta, d0, d1);
        return box;
    }

    /// <summary>
    /// Writes one row of the comparison. From 1200 to 1350 it shows "1,200" and "1,350" and passes
    /// a change of 150 to the delta text; a drop passes a negative number.
    /// </summary>
    private static void Fill(Label? before, Label? after, Label? delta, int from, int to)
    {
        ItemArt.SetText(before, string.Format(CultureInfo.InvariantCulture, TOTAL_FORMAT, from));
        ItemArt.SetText(after, string.Format(CultureInfo.InvariantCulture, TOTAL_FORMAT, to));
        ItemArt.SetText(delta, StatusData.GetDisplayString_RichTotalDeltal_WithRoundBrackets(to - from, ""));
    }

    /// <summary>
    /// Returns the shared pay box, with the cost in gold, so the caller handles that box's answer
    /// rather than OnClosed.
    /// </summary>
    public static UI_NMessageBox? ShowPutOff(int putoffCost) => UI_NMessageBox.ShowPay(TITLE_CONFIRM, TEXT_PUT_OFF, putoffCost, PriceType.Gold);

    public static UI_NMessageBox? ShowSell(int price) => UI_NMessageBox.ShowPay(TITLE_CONFIRM, TEXT_SELL, price, PriceType.Gold);

    public static UI_RuneMessageBox? ShowAutoSell()
    {
        var box = Create();
        if (!box.IsAlive())
            return null;
        ItemArt.SetText(box.m_ControlsTitle.txtTitle, TITLE_WARNING);
        ItemArt.Show(box.m_ControlsAutoSell.panel, true);
        return box;
    }
}
