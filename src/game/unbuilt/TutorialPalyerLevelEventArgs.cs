/*
 * Carries a fixed level and a Cancel flag that handlers can set.
 */
namespace Ostrel;

public class TutorialPalyerLevelEventArgs(int level) : EventArgs
{
    public int Level { get; } = level;

    public bool Cancel { get; set; }
}
