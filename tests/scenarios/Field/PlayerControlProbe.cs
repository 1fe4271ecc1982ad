using Hearth;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Watches the local player's control once a field has loaded and logs, as "player control: ", each change of what
/// decides whether a held key moves it: its AI state, the locks on its moves and actions, its moving speed, a running
/// slide or navigation and the auto-play type. A walk in vain then shows in the client's last lines why the keys did nothing.
/// </summary>
public sealed class PlayerControlProbe : FieldProbe<PlayerControlProbe.Probe>
{
    public const string LOG_PREFIX = "player control: ";

    public sealed class Probe : Behaviour
    {
        private string m_logged = "";

        protected override void LateUpdate()
        {
            var player = CharacterManager.Player;
            if (!player.IsAlive() || player!.Controllers?.NController is not PlayerController control || player.LivingData is not { } data)
                return;
            var moveLocks = Enum.GetValues<LivingObjectData.MoveLockType>().Where(data.MoveLock.HasLockFlag);
            var actionLocks = Enum.GetValues<LivingObjectData.ActionLockType>().Where(data.ActionLock.HasLockFlag);
            float speed = data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
            bool sliding = player.Controllers.MovingController is { } moving && Hearth.Tweening.Tweens.IsTweening(moving);
            string now = $"{control.m_aiState}, move locks [{string.Join(' ', moveLocks)}], action locks [{string.Join(' ', actionLocks)}], "
                + $"speed {speed:0.##}, sliding {sliding}, navigating {control.APINav?.IsNavigationRunning() == true}, auto {control.m_autoType}, "
                + $"cancelable {control.m_isActionCancelable}, keys {control.IsManualMoving}";
            if (now == m_logged)
                return;
            m_logged = now;
            Debug.Log(LOG_PREFIX + now);
        }
    }
}
