namespace Ostrel;

public enum LivingObjectTypes
{
    Character = 1,
}
