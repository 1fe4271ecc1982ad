using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The weekday dungeon's banner for the wave about to start: its number over a count from 3 to 1.</summary>
[Authored]
public class UI_WaveStart : UI_CountDown
{
    public const string WAVE_TEXT = "WAVE ";

    public Label? m_waveIndex;

    public void StartWaveCount(int waveIndex, int count)
    {
        if (m_waveIndex.IsAlive())
            m_waveIndex!.Text = WAVE_TEXT + waveIndex.ToString(CultureInfo.InvariantCulture);
        StartCount(count, 1);
    }
}
