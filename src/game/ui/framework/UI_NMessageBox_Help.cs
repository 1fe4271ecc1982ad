/*
 * Creates a help box through UIManager, fills it and returns it; no answer is reported to the
 * caller, and the back button closes it.
 */
using Hearth;
using Hearth.Text;
using Hearth.UI;

namespace Ostrel;

/// <summary>A title and a long help text, in the large box with its sign or the plain small one.</summary>
public class UI_NMessageBox_Help : UIBase
{
    public Label? m_uiTextTitle;
    public Label? m_uiTextContents;

    public static UI_NMessageBox_Help? Show(string title, string message, TextAnchor align, bool useSign)
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return null;
        // The two layouts share this class, so each must carry the component; if it is not found,
        // Show returns null and the caller gets no box.
        UIFrame? frame = manager.New(useSign ? "UI_NMessageBox_Help" : "UI_NMessageBox_Help_S");
        UI_NMessageBox_Help? box = frame.IsAlive() ? frame.GetComponent<UI_NMessageBox_Help>() : null;
        if (!box.IsAlive())
            return null;
        if (box.m_uiTextContents.IsAlive())
            box.m_uiTextContents.Alignment = align;
        if (box.m_uiTextTitle.IsAlive())
            box.m_uiTextTitle.Text = title;
        if (box.m_uiTextContents.IsAlive())
            box.m_uiTextContents.Text = message;
        return box;
    }

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
