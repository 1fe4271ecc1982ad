/*
 * Writes a name and indexed values into labels, skipping those that aren't alive.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A label with several values beside it.</summary>
[Authored]
public class UI_NameValuesComponent : Behaviour
{
    public Label? m_name;
    public Label?[] m_values = [];

    /// <summary>
    /// Hides the inherited Name: setting it through this type changes the label text, not the
    /// object's name.
    /// </summary>
    public new string Name
    {
        set
        {
            if (m_name.IsAlive())
                m_name.Text = value;
        }
    }

    public void SetValue(int index, string value)
    {
        // An index outside the array is ignored, so callers may pass more values than there are
        // labels.
        if (index < 0 || index >= m_values.Length)
            return;
        Label? label = m_values[index];
        if (label.IsAlive())
            label.Text = value;
    }
}
