namespace Ostrel;

public class CharacterObjectData : LivingObjectData
{
    public CharacterDataRecord Record { get; } = new();

    public int CharacterTableIndex => 0;
}
