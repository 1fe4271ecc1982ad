/*
 * Keeps two captions in an array and an index into it; creation picks the starting caption and
 * each press flips the index and redraws.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A button whose caption flips between two texts at each press.</summary>
[Authored]
public class UI_ToggleButton : Behaviour
{
    public enum ToggleIndex
    {
        START = 0,
        TOGGLE = 1,
    }

    public ToggleIndex m_startIndex = ToggleIndex.START;
    public string m_startString = "start";
    public string m_toggleString = "toggle";
    public Label? m_text;

    private string[] m_toggleStrings = [];
    private int m_currentIndex;

    protected override void OnCreate()
    {
        // The texts are copied here, so later changes to the two string fields don't reach the
        // caption.
        m_toggleStrings = [m_startString, m_toggleString];
        m_currentIndex = (int)m_startIndex;
        ShowCaption();
    }

    public void OnClick()
    {
        // Flips 0 to 1 and 1 to 0, which relies on ToggleIndex having just those values.
        m_currentIndex = 1 - m_currentIndex;
        ShowCaption();
    }

    private void ShowCaption()
    {
        if (m_text.IsAlive())
            m_text.Text = m_toggleStrings[m_currentIndex];
    }
}
