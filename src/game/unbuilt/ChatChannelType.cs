namespace Ostrel;

public enum ChatChannelType
{
    System = 2,
}
