using Hearth;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Watches the local player's model once a field has loaded and logs each animation state its animator enters,
/// as "player animation: " and the state's name.
/// </summary>
public sealed class PlayerAnimationProbe : IClientSetup
{
    public const string LOG_PREFIX = "player animation: ";

    public void Prepare() => Hearth.Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name == FieldSample.SceneName)
            new SceneObject("Player Animation Probe").AddComponent<Probe>();
    }

    private sealed class Probe : Behaviour
    {
        private AnimState m_logged = AnimState.None;

        protected override void LateUpdate()
        {
            var player = CharacterManager.Player;
            Field.AnimationLog.LogEntered(player.IsAlive() ? player!.Controllers?.AnimationController?.m_animator : null, ref m_logged, LOG_PREFIX);
        }
    }
}
