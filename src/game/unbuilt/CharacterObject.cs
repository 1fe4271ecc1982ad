namespace Ostrel;

public class CharacterObject
{
    public string Name => "";
}
