/*
 * Tells network players (1) apart from the default value, None (0).
 */
namespace Ostrel;

public enum CharacterTypes
{
    None = 0,
    NetPlayer = 1,
}
