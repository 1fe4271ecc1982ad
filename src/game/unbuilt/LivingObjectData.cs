namespace Ostrel;

public class LivingObjectData
{
    public int TotalAttack => 0;
    public int TotalDefence => 0;
}
