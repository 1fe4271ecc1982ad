/*
 * Exposes arena state through static members whose values stay constant, whichever methods were
 * called before.
 */
namespace Ostrel;

public class ArenaManager
{
    public static void OnSceneLoaded(SceneData sceneData)
    {
    }

    public static bool IsBattleOver
    {
        get => false;
        // Discards the value: after assigning true, the getter still gives false.
        set { }
    }

    public static void GoToLobbyScene()
    {
    }

    public static CharacterObject? m_enemyCharacter => null;

    public static float RestTime => 0f;

    public static Share.E_ARENA_MATCH_RESULT ArenaMatchResult => default;

    public static void Clear()
    {
    }

    public static void StopArena()
    {
    }
}
