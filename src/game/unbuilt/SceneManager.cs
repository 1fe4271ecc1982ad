using Share;

namespace Ostrel;

public partial class SceneManager
{
    public Hearth.SceneObject? InventoryBackgroundTemplate => null;

    public enum StageState
    {
        Playing = 0,
        Complete = 1,
        GiveUp = 2,
        PlayerDied = 3,
        WaitRevival = 4,
        WaitAnswer = 5,
        EndStage = 6,
    }

    public void GoToNextScene(int sceneID, bool partyMatch)
    {
    }

    public void GoToNextScene(int sceneID, JoinSceneArgs args)
    {
    }

    public void GoToNextScene(SceneData sceneData)
    {
    }

    public class JoinSceneArgs(int startPosition, HostObjective objective, bool infiltrator)
    {
        public int StartPosition { get; } = startPosition;

        public HostObjective Objective { get; } = objective;

        public bool Infiltrator { get; } = infiltrator;

        public JoinSceneResult result;
    }

    public enum JoinSceneResult
    {
        Success = 0,
        SameScene = 1,
        BattleMode = 2,
    }

    /// <summary>Calls back at once that the move is not possible.</summary>
    public void AskToMoveScene(int sceneID, Action<bool> resultCallback) => resultCallback(false);

    public bool BackToLobby(UIPageBase.UIPageType[] registPages) => false;

    public void GoToScene(int sceneID)
    {
    }

    public void GoToPrevField()
    {
    }

    public bool RequestFollow(int gameServerIdx, long userNumber, long characterNumber, E_FIELD_JOIN_TYPE type) => false;
}
