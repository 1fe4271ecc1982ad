/*
 * Pairs a status index with a value for attack, defence and HP, all zero.
 */
namespace Ostrel;

public class ReputationData
{
    public int StatusAttackIndex => 0;

    public int StatusAttack => 0;

    public int StatusDefenceIndex => 0;

    public int StatusDefence => 0;

    public int StatusHPIndex => 0;

    public int StatusHP => 0;
}
