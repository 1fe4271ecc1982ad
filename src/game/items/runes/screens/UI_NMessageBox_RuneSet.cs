/*
 * Fills a notice about one rune set and takes it down again. Show builds the frame from the named
 * layout, looks up the component inside it, writes the labels and returns it; the OK button and
 * the back button both end in Dismiss, which deletes the whole frame and not just this component.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The notice of a relic's active rune set: its name, how many of its runes the relic holds, and what it gives.</summary>
public class UI_NMessageBox_RuneSet : UIBase
{
    public const string LAYOUT_NAME = "UI_NMessageBox_RuneSet";
    public const string COUNT_FORMAT = "{0}/{1}";

    public Label? m_TextName;
    public Label? m_TextCount;
    public Label? m_TextDescription;
    public Button? m_ButtonOk;

    public static UI_NMessageBox_RuneSet? Show(RuneSet runeSet, int settedCount)
    {
        var manager = UIManager.instance;
        var frame = manager.IsAlive() ? manager.New(LAYOUT_NAME) : null;
        var notice = frame.IsAlive() ? frame.SceneObject.GetComponentInChildren<UI_NMessageBox_RuneSet>(true) : null;
        // Covers a missing manager, frame or component alike, so a caller must expect null.
        if (!notice.IsAlive())
            return null;
        ItemArt.SetText(notice.m_TextName, runeSet.Name);
        // Two placed runes of a set that needs four read "2/4".
        ItemArt.SetText(notice.m_TextCount, string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, settedCount, runeSet.SetCount));
        ItemArt.SetText(notice.m_TextDescription, runeSet.Description);
        return notice;
    }

    protected override void Start()
    {
        if (m_ButtonOk.IsAlive())
            m_ButtonOk.OnClick.AddListener(Dismiss);
    }

    protected override void OnDestroy()
    {
        if (m_ButtonOk.IsAlive())
            m_ButtonOk.OnClick.RemoveAllListeners();
    }

    public override bool OnDownBackButton()
    {
        Dismiss();
        return true;
    }

    public void OnClickOk() => Dismiss();

    private void Dismiss()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
