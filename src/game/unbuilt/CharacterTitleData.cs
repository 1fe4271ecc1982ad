namespace Ostrel;

public class CharacterTitleData
{
    public string Name => "";
}
