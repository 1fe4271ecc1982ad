using Hearth;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Watches the local player's model once a field has loaded and logs each animation state its animator enters,
/// as "player animation: " and the state's name.
/// </summary>
public sealed class PlayerAnimationProbe : FieldProbe<PlayerAnimationProbe.Probe>
{
    public const string LOG_PREFIX = "player animation: ";

    public sealed class Probe : Behaviour
    {
        private AnimState m_logged = AnimState.None;

        protected override void LateUpdate()
        {
            var player = CharacterManager.Player;
            Field.AnimationLog.LogEntered(player.IsAlive() ? player!.Controllers?.AnimationController?.m_animator : null, ref m_logged, LOG_PREFIX);
        }
    }
}
