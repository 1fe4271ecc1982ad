using Hearth;
using Hearth.Navigation;

namespace Ostrel;

/// <summary>The camera tints of areas, and the warp portal nearest to the player.</summary>
public partial class AreaManager
{
    /// <summary>Seconds over which an area's tint fades in or out.</summary>
    public const float CAMERA_COLOR_FADE_TIME = 3f;

    private const int TINTED_SCENE_ID = 10100;

    private static readonly Color SEPIA_TINT = new(0.675f, 0.478f, 0.2f, 1f);
    private static readonly Color BLUE_TINT = new(0.114f, 0.209f, 0.918f, 1f);

    private readonly Dictionary<int, Dictionary<int, Color>> m_areaCameraColor = new()
    {
        [TINTED_SCENE_ID] = new() { [2] = SEPIA_TINT, [5] = BLUE_TINT },
    };

    private readonly Dictionary<int, Dictionary<int, float>> m_areaCameraColorDensity = new()
    {
        [TINTED_SCENE_ID] = new() { [2] = 0.5f, [5] = 0.5f },
    };

    public Color? GetCameraColor() => GetCameraColor(PlayerAreaID());

    public Color? GetCameraColor(int areaID) =>
        m_areaCameraColor.TryGetValue(CurrentSceneID(), out var colors) && colors.TryGetValue(areaID, out var color) ? color : null;

    public float GetCameraColorDensity() => GetCameraColorDensity(PlayerAreaID());

    public float GetCameraColorDensity(int areaID) =>
        m_areaCameraColorDensity.TryGetValue(CurrentSceneID(), out var densities) && densities.TryGetValue(areaID, out var density) ? density : 0f;

    /// <summary>Fades the camera to the area's tint, or out of any tint for an area without one.</summary>
    public void CameraColorEffect(int areaID)
    {
        var camera = CameraController.instance;
        var effector = camera.IsAlive() ? camera!.GetComponent<CameraEffector>() : null;
        var filter = effector.IsAlive() ? effector!.PhotoFilter : null;
        if (filter is null)
            return;
        if (GetCameraColor(areaID) is { } color)
        {
            filter.Color = color;
            filter.FadeDensityStop();
            filter.FadeDensity(GetCameraColorDensity(areaID), CAMERA_COLOR_FADE_TIME);
            return;
        }
        if (!filter.Enable)
            return;
        filter.FadeDensityStop();
        filter.FadeDensity(0f, CAMERA_COLOR_FADE_TIME);
    }

    /// <summary>The open warp portal nearest along the path, and its distance; 0 and none when no portal is open.</summary>
    public float GetNearestWarpPortal(NavMeshAgent? agent, out WarpPortalEventObject? portal)
    {
        portal = null;
        float best = 0f;
        foreach (var candidate in m_warpPortalDic.Values)
        {
            if (!candidate.IsAlive() || !candidate.IsActivePortal)
                continue;
            float distance = agent.IsAlive() ? UtilCode.Object3D.CalculatePathDistance(agent!, candidate.Transform.Position, true) : 0f;
            // -1 means no path at all: such a portal is taken only while no reachable one is found.
            if (distance < 0f && portal is not null)
                continue;
            if (portal is null || best < 0f || distance < best)
            {
                portal = candidate;
                best = distance;
            }
        }
        return best;
    }

    private static int PlayerAreaID()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? player!.AreaID : -1;
    }

    private static int CurrentSceneID()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes!.m_curSceneData is { } scene ? scene.SceneID : 0;
    }
}
