using Share;

namespace Ostrel;

public class SceneManager : SingletonBehaviour<SceneManager>
{
    public SceneData? m_curSceneData;

    public SceneLayerMaskCollection LayerMasks { get; } = new();

    public event Action<SceneData>? OnSceneLoaded { add { } remove { } }

    public event Action? OnSceneJoinComplete { add { } remove { } }

    public SceneSequence Sequence { get; } = new();

    public MainCameraSwitch CameraSwitch { get; } = new();

    public bool IsFieldScene(SceneData? sceneData) => false;

    public void GoToNextScene(int sceneID, bool partyMatch)
    {
    }

    public void GoToNextScene(int sceneID, JoinSceneArgs args)
    {
    }

    public class JoinSceneArgs(int startPosition, HostObjective objective, bool infiltrator)
    {
        public int StartPosition { get; } = startPosition;

        public HostObjective Objective { get; } = objective;

        public bool Infiltrator { get; } = infiltrator;
    }

    public bool IsLobbyScene(SceneData? sceneData) => false;

    public bool BackToLobby(UIPageBase.UIPageType[] registPages) => false;

    public bool LoadScene(int sceneID) => false;

    public bool IsMainLoginScene() => false;

    public void OnReviveCharacter(int currentHP)
    {
    }

    public const int SERVER_SCENEID_BASE_NUMBER = 10000;

    public long FieldSerial { get; set; }

    public int ReturnCampAreaServerIndex { get; set; }

    public bool IsDungeonScene() => false;

    public void OnSceneJoinPacket()
    {
    }

    public void StartInfiltration(int questGroupIndex)
    {
    }

    public bool IsSpecialDungeonScene() => false;

    public bool IsBattleScene() => false;
}
