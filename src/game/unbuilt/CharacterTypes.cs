namespace Ostrel;

public enum CharacterTypes
{
    None = 0,
}
