namespace Ostrel;

/// <summary>The kinds of chat channel. NONE marks a publish whose topic matches no channel; Party, Battle and Command have a name and colour but no topic.</summary>
public enum ChatChannelType
{
    NONE = 0,
    PRIVATE = 1,
    System = 2,
    World = 3,
    Field = 4,
    Guild = 5,
    Party = 6,
    Battle = 7,
    Command = 8,
}
