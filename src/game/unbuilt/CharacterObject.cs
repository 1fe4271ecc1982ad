namespace Ostrel;

public class CharacterObject : LivingObject
{
    public new string Name => "";

    public CharacterTypes m_characterType;

    public CharacterObjectData CharacterData { get; } = new();
}
