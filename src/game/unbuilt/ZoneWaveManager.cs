/*
 * Answers whether a wave is the last in its zone, constantly false, and receives wave-cleared
 * packets without reading them.
 */
using Share;

namespace Ostrel;

public class ZoneWaveManager
{
    public static bool IsLastWaveInZone(uint waveIndex) => false;

    public static void OnRecv_SC_WaveCleared(SC_WaveCleared packet)
    {
    }
}
