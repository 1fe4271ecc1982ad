namespace Ostrel;

public class CharacterManager
{
    public static CharacterObject? Player => null;
}
