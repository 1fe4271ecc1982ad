using System.Numerics;
using Hearth;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Watches the local player's control once a field has loaded and logs, as "player control: ", each change of what
/// decides whether a held key moves it: its AI state, the locks on its moves and actions, its moving speed, a running
/// slide or navigation, the auto-play type, and whether the keys reach it at all (an input field holding the keyboard,
/// the input chain or the player's command translator switched off). When a direction key has been held for
/// <see cref="STALL_FRAMES"/> frames and the character has not moved, it logs once, as "player stalled: ", everything
/// the movement code holds: where the character and its navigation agent stand, the direction it steers, its body,
/// the frame's time and the last move report. As each direction key goes up it logs, as "player stepped: ", where the
/// client holds the character and which character its move reports name. A walk in vain then shows in the client's
/// lines whether the keys moved the character on the client at all, and if not, why.
/// </summary>
public sealed class PlayerControlProbe : FieldProbe<PlayerControlProbe.Probe>
{
    public const string LOG_PREFIX = "player control: ";
    public const string STALL_PREFIX = "player stalled: ";
    public const string STEP_PREFIX = "player stepped: ";

    /// <summary>Whether a line of the client's log is one of this probe's.</summary>
    public static bool IsProbeLine(string line) => line.Contains(LOG_PREFIX) || line.Contains(STALL_PREFIX) || line.Contains(STEP_PREFIX);

    /// <summary>Frames with a direction key held and the character on one spot before the stall is logged.</summary>
    public const int STALL_FRAMES = 30;

    private static readonly Key[] s_directionKeys = [Key.W, Key.A, Key.S, Key.D];

    // The states of the player's animator that a stall is likeliest to stand in.
    private static readonly string[] s_stateNames = ["Idle", "Move", "Attack", "Attack2", "Attack3", "Attack4", "Dash", "Evade", "Hit", "Stun", "Die"];

    public sealed class Probe : Behaviour
    {
        private string m_logged = "";
        private Vector3 m_stallFrom;
        private int m_stallFrames;
        private bool m_stallLogged;

        protected override void LateUpdate()
        {
            var player = CharacterManager.Player;
            if (!player.IsAlive() || player!.Controllers?.NController is not PlayerController control || player.LivingData is not { } data)
                return;
            var moveLocks = Enum.GetValues<LivingObjectData.MoveLockType>().Where(data.MoveLock.HasLockFlag);
            var actionLocks = Enum.GetValues<LivingObjectData.ActionLockType>().Where(data.ActionLock.HasLockFlag);
            float speed = data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
            bool sliding = player.Controllers.MovingController is { } moving && Hearth.Tweening.Tweens.IsTweening(moving);
            var inputs = InputManager.instance;
            var translator = control.GetComponent<GameCommandTranslator>();
            string now = $"{control.m_aiState}, move locks [{string.Join(' ', moveLocks)}], action locks [{string.Join(' ', actionLocks)}], "
                + $"speed {speed:0.##}, sliding {sliding}, navigating {control.APINav?.IsNavigationRunning() == true}, auto {control.m_autoType}, "
                + $"battle {control.m_autoBattle}, cancelable {control.m_isActionCancelable}, keys {control.IsManualMoving}, "
                + $"keyboard taken {Input.KeyboardTaken}, input on {inputs.IsAlive() && inputs.Enabled}, "
                + $"commands on {translator.IsAlive() && translator.Enabled}, time scale {Time.TimeScale:0.##}";
            if (now != m_logged)
            {
                m_logged = now;
                Debug.Log(LOG_PREFIX + now);
            }
            WatchForAStall(player, control);
            if (s_directionKeys.Any(k => Input.GetKeyUp(k)))
                Debug.Log(STEP_PREFIX + Stepped(player, control));
        }

        /// <summary>
        /// Where the client holds the character as a key goes up, beside what its move reports carry: a walk in vain
        /// whose character moved here while the server's stood still was not heard, not stuck.
        /// </summary>
        private static string Stepped(LivingObject player, PlayerController control)
        {
            var at = player.Transform.Position;
            long number = player is CharacterObject character ? character.CharacterData.CharacterNumber : 0;
            var scenes = SceneManager.instance;
            return $"at ({at.X:0.###}, {at.Z:0.###}), reported as character {control.m_CharacterNumber} (its data: {number}), "
                + $"last report at {control.m_lastSendMovePos:0.##} s of {Time.GameTime:0.##}, battle scene {scenes.IsAlive() && scenes.IsBattleServerUseScene()}";
        }

        private void WatchForAStall(LivingObject player, PlayerController control)
        {
            var at = player.Transform.Position;
            bool held = s_directionKeys.Any(k => Input.GetKey(k));
            if (!held || Vector3.DistanceSquared(at, m_stallFrom) > 1e-4f)
            {
                m_stallFrom = at;
                m_stallFrames = 0;
                m_stallLogged = false;
                return;
            }
            if (++m_stallFrames < STALL_FRAMES || m_stallLogged)
                return;
            m_stallLogged = true;
            Debug.Log(STALL_PREFIX + Describe(player, control));
        }

        private static string Describe(LivingObject player, PlayerController control)
        {
            var controllers = player.Controllers;
            var agent = controllers?.NavigationController?.Agent;
            var moving = controllers?.MovingController;
            var body = moving?.Rigidbody;
            var capsule = moving?.CapsuleCollider;
            var animator = controllers?.AnimationController?.m_animator;
            string state = "none";
            if (animator.IsAlive())
            {
                var current = animator.GetCurrentAnimatorStateInfo(0);
                string name = s_stateNames.FirstOrDefault(current.IsName) ?? $"#{current.ShortNameHash}";
                state = $"{name} at {current.NormalizedTime:0.##}";
            }
            var scenes = SceneManager.instance;
            return $"at {player.Transform.Position}, steering {control.m_moveDir}, axes ({control.m_horizInput:0.##}, {control.m_vertInput:0.##}), "
                + $"agent {(agent.IsAlive() ? $"{(agent.Enabled ? "on" : "off")} {(agent.IsOnNavMesh ? "on the mesh" : "off the mesh")} at {agent.NextPosition}" : "none")}, "
                + $"body {(body.IsAlive() ? $"{body.Constraints} kinematic {body.IsKinematic}" : "none")}, "
                + $"capsule {(capsule.IsAlive() ? $"trigger {capsule.IsTrigger} radius {capsule.Radius:0.##}" : "none")}, layer {player.SceneObject.Layer}, "
                + $"animator {state}, frame {Time.DeltaTime:0.####} s at game {Time.GameTime:0.##} s, "
                + $"battle scene {scenes.IsAlive() && scenes.IsBattleServerUseScene()}, last move report at {control.m_lastSendMovePos:0.##} s";
        }
    }
}
