/*
 * Monster record with a fixed name and lower and upper bounds for attack and defence, all 0.
 */
namespace Ostrel;

public class MonsterDataRecord
{
    public string Name => "";
    public int OptimalAttackLower => 0;
    public int OptimalAttackUpper => 0;
    public int OptimalDefenceLower => 0;
    public int OptimalDefenceUpper => 0;
}
