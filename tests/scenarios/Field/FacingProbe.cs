using System.Globalization;
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Watches the local player once a field has loaded and, a moment into each attack or skill it starts with a monster
/// near, before the blow lands, logs how far it faces away from the nearest one, as "facing: " and the angle in whole
/// degrees. A swing during which a move key was held up to that moment is not read: it turns along the stick, not to
/// the monster.
/// </summary>
public sealed class FacingProbe : FieldProbe<FacingProbe.Probe>
{
    public const string LOG_PREFIX = "facing: ";

    /// <summary>Metres within which a monster stands in reach of the swing: the weapon reaches 2.5 m past the warrior.</summary>
    private const float NEAR = 4.5f;

    public sealed class Probe : Behaviour
    {
        /// <summary>Seconds into the attack at which the facing is read: the swing has begun, its blow not yet landed.</summary>
        private const float READ_AT = 0.2f;

        private AIStateTypes m_state = AIStateTypes.None;
        private float m_since;
        private bool m_read;
        private bool m_steered;

        protected override void LateUpdate()
        {
            var player = CharacterManager.Player;
            var ai = player.IsAlive() ? player!.Controllers?.NController : null;
            if (!ai.IsAlive())
                return;
            var state = ai!.m_aiState;
            if (state != m_state)
            {
                m_state = state;
                m_since = 0f;
                m_read = false;
                m_steered = false;
            }
            m_steered |= ai is PlayerController { IsManualMoving: true };
            m_since += Time.DeltaTime;
            bool attacking = state is >= AIStateTypes.Attack and <= AIStateTypes.Skill04;
            if (!attacking || m_read || m_steered || m_since < READ_AT || SmallestAngle(player!) is not { } angle)
                return;
            m_read = true;
            Debug.Log(LOG_PREFIX + MathF.Round(angle).ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Degrees between the player's facing and the living monster within reach that it faces best.</summary>
        private static float? SmallestAngle(CharacterObject player)
        {
            var monsters = MonsterManager.instance;
            if (!monsters.IsAlive())
                return null;
            var forward = player.Transform.Forward;
            var facing = Vector2.Normalize(new Vector2(forward.X, forward.Z));
            float? best = null;
            foreach (var monster in monsters!.MonstersByFieldObjectID.Values)
            {
                if (!monster.IsAlive() || monster.LivingData is not { } data || data.Health.Value <= 0)
                    continue;
                var gap = monster.Transform.Position - player.Transform.Position;
                var flat = new Vector2(gap.X, gap.Z);
                if (flat.Length() >= NEAR || flat.Length() < 0.01f)
                    continue;
                float angle = MathF.Acos(Math.Clamp(Vector2.Dot(facing, Vector2.Normalize(flat)), -1f, 1f)) * 180f / MathF.PI;
                best = MathF.Min(best ?? angle, angle);
            }
            return best;
        }
    }
}
