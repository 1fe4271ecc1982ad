using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// The lobby's 3D room: the selected character stands in it and the lobby camera looks at it; the lobby screens reuse
/// the room with their own camera places and preview rules. It keeps the preview character in step with the
/// selected character. Placed on the object "Main_Lobby".
/// </summary>
[Authored]
public partial class Main_Lobby : Behaviour
{
    public const string OBJECT_NAME = "Main_Lobby";

    public const string LOBBY_OBJECT_NAME = "LobbyObject";

    public const string BACKGROUND_HIDE_PARAMETER = "BGHide";

    private const float TURN_SECONDS = 0.3f;

    private static Main_Lobby? m_Instance;

    public PropertyCollection m_Properties = new();

    public PropertyCollection_Locations m_Locations = new();

    public PropertyCollectionStyles m_PreviewStyles = new();

    [NotAuthored] public CharacterObject? m_PreviewCharacter;

    [NotAuthored] public bool nowCreated;

    /// <summary>The lobby of the current scene; only the lobby scene has one.</summary>
    public static Main_Lobby Instance
    {
        get
        {
            if (m_Instance.IsAlive())
                return m_Instance!;
            var obj = SceneObject.Find(OBJECT_NAME) ?? throw new InvalidOperationException("not found Main_Lobby object");
            m_Instance = obj.GetComponent<Main_Lobby>() ?? throw new InvalidOperationException("not found Main_Lobby component");
            return m_Instance;
        }
    }

    /// <summary>The lobby of the current scene, or null outside the lobby scene.</summary>
    public static Main_Lobby? Find()
    {
        if (m_Instance.IsAlive())
            return m_Instance;
        var obj = SceneObject.Find(OBJECT_NAME);
        m_Instance = obj.IsAlive() ? obj!.GetComponent<Main_Lobby>() : null;
        return m_Instance.IsAlive() ? m_Instance : null;
    }

    public PropertyCollection Properties => m_Properties;

    public PropertyCollection_Locations Locations => m_Locations;

    public PropertyCollectionStyles PreviewStyles => m_PreviewStyles;

    public CharacterObject? PreviewCharacter => m_PreviewCharacter;

    /// <summary>Copies the place's local position and rotation onto the object.</summary>
    public static void SetLocation(SceneObject? obj, Transform? t)
    {
        if (!obj.IsAlive() || !t.IsAlive())
            return;
        obj!.Transform.LocalPosition = t!.LocalPosition;
        obj.Transform.LocalRotation = t.LocalRotation;
    }

    /// <summary>Moves to the place over <paramref name="time"/> seconds; the turn always takes 0.3 seconds.</summary>
    public static void MoveTo(SceneObject? obj, Transform? t, float time)
    {
        if (!obj.IsAlive() || !t.IsAlive())
            return;
        obj!.Transform.DOMove(t!.Position, time).SetEase(Ease.OutExpo);
        obj.Transform.DORotate(t.EulerAngles, TURN_SECONDS).SetEase(Ease.OutExpo);
    }

    /// <summary>The camera jumps to the place and turns towards it.</summary>
    public void SetCameraLocation(Transform? t)
    {
        var container = m_Properties.CameraContainer;
        MoveTo(container.IsAlive() ? container!.SceneObject : null, t, 0f);
    }

    public void ShowBackgoundImage(bool visible)
    {
        var background = m_Properties.AnimatorBackgroundImage;
        if (background.IsAlive())
            background!.SetBool(BACKGROUND_HIDE_PARAMETER, !visible);
    }

    public void OnRealmNameChangeCompleted()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageController.BackTo<UIPage_Lobby>();
    }

    /// <summary>Shows or hides each direct child of "LobbyObject", when the scene has one.</summary>
    public static void SetLobbySceneActive(bool isActive)
    {
        var lobbyObject = SceneObject.Find(LOBBY_OBJECT_NAME);
        if (!lobbyObject.IsAlive())
            return;
        var parent = lobbyObject!.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
            parent.GetChild(i).SceneObject.SetActive(isActive);
    }
}
