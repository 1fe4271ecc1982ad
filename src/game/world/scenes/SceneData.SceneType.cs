namespace Ostrel;

public partial class SceneData
{
    /// <summary>The kind of a scene; 3 is not one.</summary>
    public enum SceneType
    {
        None = 0,
        Field = 1,
        Dungeon = 2,
        RaidDungeon = 4,
        Field_Conflict = 5,
        Field_War = 6,
        SpecialDungeon = 7,
        RvR = 8,
        GameSystem = 10001,
        Lobby = 10002,
        TutorialIntro = 10003,
        Arena = 10004,
    }
}
