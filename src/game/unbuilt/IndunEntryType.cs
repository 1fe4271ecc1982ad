/*
 * Separates single entry (0, the default) from party entry (1).
 */
namespace Ostrel;

public enum IndunEntryType
{
    Single = 0,
    Party = 1,
}
