/*
 * Gives the invite rule as an int, 0, so callers must compare it explicitly.
 */
namespace Ostrel;

public class FieldBossRuleData
{
    public int CanInvite => 0;
}
