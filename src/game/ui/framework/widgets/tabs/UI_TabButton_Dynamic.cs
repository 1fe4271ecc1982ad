/*
 * Adds captions to the basic tab button, one label for each look, so that the text stays the same
 * when the look changes. UI_TabControl_Dynamic renames tabs through TabName.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A layout-placed tab with a caption per look.</summary>
[Authored]
public class UI_TabButton_Dynamic : UI_TabButton_Basic
{
    [OptionalReference]
    public Label? m_uiTabTextSelect;
    [OptionalReference]
    public Label? m_uiTabTextNormal;
    [OptionalReference]
    public Label? m_uiTabTextDisable;

    public string TabName
    {
        // Reads the selected look's label alone; without it, a name written to the other labels
        // cannot be read back.
        get => m_uiTabTextSelect.IsAlive() ? m_uiTabTextSelect.Text : "";
        set
        {
            foreach (Label? caption in (Label?[])[m_uiTabTextSelect, m_uiTabTextNormal, m_uiTabTextDisable])
            {
                if (caption.IsAlive())
                    caption.Text = value;
            }
        }
    }
}
