/*
 * Writes wave progress into one rich-text label, the current wave sized and the total coloured, so
 * wave 2 of 5 reads 2/5; a missing label is skipped.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The wave under way out of the run's waves.</summary>
[Authored]
public class UI_DailyDungeonWave : UIBase
{
    public const string WAVE_FORMAT = "<size=30>{0}</size><color=#8D94A1FF>/{1}</color>";

    public Label? m_waveCountText;

    public void UpdateView(int curCount, int totalCount)
    {
        if (m_waveCountText.IsAlive())
            m_waveCountText!.Text = string.Format(CultureInfo.InvariantCulture, WAVE_FORMAT, curCount, totalCount);
    }
}
