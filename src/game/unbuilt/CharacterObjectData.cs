namespace Ostrel;

public class CharacterObjectData : LivingObjectData
{
    public CharacterDataRecord Record { get; } = new();
}
