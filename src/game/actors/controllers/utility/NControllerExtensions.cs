using Hearth;

namespace Ostrel;

public static class NControllerExtensions
{
    /// <summary>The controller set of the AI controller's actor; none while the actor is missing or destroyed.</summary>
    public static ControllerCollection? OwnerControllers(this NController controller) =>
        controller.m_Owner.IsAlive() ? controller.m_Owner.Controllers : null;

    /// <summary>Whether the current scene is simulated through the battle server; false without a scene manager.</summary>
    public static bool InBattleServerScene(this NController controller)
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes.IsBattleServerUseScene();
    }
}
