namespace Share;

/// <summary>What starts a tutorial.</summary>
public enum E_TUTORIAL_TRIGGER
{
    NONE = 0,
    OpenUI = 1,
    MapEnter = 2,
    CompleteQuest = 3,
    ChainTutorial = 4,
}
