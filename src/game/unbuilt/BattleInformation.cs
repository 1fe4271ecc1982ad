/*
 * Holds the play type in a SourceValue, which ResetRevivePanelty leaves unchanged.
 */
namespace Ostrel;

public class BattleInformation
{
    public SourceValue<BattlePlayType> PlayType { get; } = new();

    public void ResetRevivePanelty()
    {
    }
}
