namespace Ostrel;

public class CharacterInfo
{
}
