/*
 * Takes a wave number and a countdown through an empty method that starts no timer.
 */
namespace Ostrel;

public class UI_WaveStart : UIBase
{
    public void StartCount(int wave, int countdown)
    {
    }
}
