namespace Ostrel;

public class CharacterObject
{
    public string Name => "";

    public CharacterObjectData CharacterData { get; } = new();
}
