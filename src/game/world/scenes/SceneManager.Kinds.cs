/*
 * Answers yes-or-no questions about a scene by testing its row's type, or for a few scenes its
 * file name, against fixed values. The tests go through TypeIs or straight to Row, which puts the
 * current scene in place of a null argument; with no current scene either, the answer is false.
 * The sets overlap: a Dungeon row is a dungeon, quest-play, battle-server and battle scene at
 * once.
 */
namespace Ostrel;

/// <summary>What kind of scene a row (the current one when none is given) is.</summary>
public partial class SceneManager
{
    /// <summary>
    /// Null means the current scene, so a failed table lookup passed in is answered for the scene
    /// the player is in; check the lookup first where that matters.
    /// </summary>
    private SceneData? Row(SceneData? sceneData) => sceneData ?? m_curSceneData;

    private bool TypeIs(SceneData? sceneData, params ReadOnlySpan<SceneData.SceneType> types)
    {
        if (Row(sceneData) is not { } row)
            return false;
        foreach (var type in types)
        {
            if (row.Type == type)
                return true;
        }
        return false;
    }

    public bool IsFieldScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.Field);

    /// <summary>
    /// Field_Conflict and Field_War pass here but fail IsFieldScene, which takes plain Field only.
    /// </summary>
    public bool IsFieldTypeScene(SceneData? sceneData = null) =>
        TypeIs(sceneData, SceneData.SceneType.Field, SceneData.SceneType.Field_Conflict, SceneData.SceneType.Field_War);

    public bool IsQuestPlayScene(SceneData? sceneData = null) =>
        TypeIs(sceneData, SceneData.SceneType.Field, SceneData.SceneType.Dungeon, SceneData.SceneType.Field_Conflict, SceneData.SceneType.Field_War);

    public bool IsDungeonScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.Dungeon);

    public bool IsRaidDungeonScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.RaidDungeon);

    public bool IsSpecialDungeonScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.SpecialDungeon);

    public bool IsRvRScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.RvR);

    public bool IsArenaScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.Arena);

    public bool IsTutorialIntroScene(SceneData? sceneData = null) => TypeIs(sceneData, SceneData.SceneType.TutorialIntro);

    /// <summary>The maps whose fights the game server runs.</summary>
    public bool IsBattleServerUseScene(SceneData? sceneData = null) =>
        TypeIs(sceneData, SceneData.SceneType.Field, SceneData.SceneType.Dungeon, SceneData.SceneType.RaidDungeon,
            SceneData.SceneType.Field_Conflict, SceneData.SceneType.Field_War, SceneData.SceneType.SpecialDungeon, SceneData.SceneType.RvR);

    /// <summary>
    /// Arena is what this adds to the battle-server set: it loads battle data like the others, yet
    /// OnStageFail sends no host disconnect for it.
    /// </summary>
    public bool IsBattleScene(SceneData? sceneData = null) => IsBattleServerUseScene(sceneData) || IsArenaScene(sceneData);

    public bool IsDungeonTypeScene(SceneData? sceneData = null) =>
        TypeIs(sceneData, SceneData.SceneType.Dungeon, SceneData.SceneType.RaidDungeon, SceneData.SceneType.SpecialDungeon, SceneData.SceneType.Arena);

    /// <summary>
    /// Either match is enough, so a row whose file is "Lobby" passes whatever its type.
    /// </summary>
    public bool IsLobbyScene(SceneData? sceneData = null) =>
        Row(sceneData) is { } row && (row.SceneFileName == "Lobby" || row.Type == SceneData.SceneType.Lobby);

    public bool IsCreateCharacterScene(SceneData? sceneData = null) => Row(sceneData) is { SceneFileName: "CreateCharacter" };

    public bool IsMainLoginScene(SceneData? sceneData = null) => Row(sceneData) is { SceneFileName: "Main" or "Intro" };
}
