/*
 * Names chat channels by number; neither is 0, so a default value matches no member.
 */
namespace Ostrel;

public enum ChatChannelType
{
    System = 2,
    Field = 4,
}
