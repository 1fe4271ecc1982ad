namespace Ostrel;

public class ArenaManager
{
    public static void OnSceneLoaded(SceneData sceneData)
    {
    }

    public static bool IsBattleOver => false;

    public static void GoToLobbyScene()
    {
    }

    public static CharacterObject? m_enemyCharacter => null;
}
