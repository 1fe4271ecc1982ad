using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A coin that bursts out of a killed monster and flies to the player, ending with a coin sound. Purely a sight: the
/// gold itself arrives with the server's balance.
/// </summary>
[Authored]
public class DropCoin : Behaviour
{
    public const string EFFECT_NAME = "FX_Coin";

    /// <summary>How long a coin may chase the player before it gives up and lands anyway, in seconds.</summary>
    public const float FLIGHT_DEADLINE = 3.0f;

    /// <summary>A coin this close to the target (squared distance) has arrived.</summary>
    public const float ARRIVAL_SQR_DISTANCE = 2.0f;

    /// <summary>The coin aims at the chest, not the feet.</summary>
    public const float TARGET_HEIGHT = 0.7f;

    public Effect? m_effect;
    public AnimationCurveModifier? m_curveModifier;
    public SceneObject? m_coinObject;

    /// <summary>Units per second at the start of the flight.</summary>
    public float m_velocity = 4f;

    /// <summary>Units per second gained every second of the flight.</summary>
    public float m_acceleration = 12f;

    public float m_startDelayTimeMin;
    public float m_startDelayTimeMax;
    public float m_endDelayTimeMin = 0.5f;
    public float m_endDelayTimeMax = 0.8f;

    /// <summary>The chance (0 to 1) that a burst is aimed away from the attacker rather than anywhere.</summary>
    public float m_DirectionRatio = 0.5f;

    /// <summary>Half the spread of an aimed burst, in degrees.</summary>
    public float m_angleRandom = 45f;

    public string m_coinHitAudioKey = "";

    [NotAuthored] public LivingObject? m_attacker;

    /// <summary>Asks the effect manager for a coin at the target; the coin flies to the attacker once it has loaded.</summary>
    public static void Create(LivingObject target, LivingObject attacker)
    {
        if (!target.IsAlive())
            return;
        EffectManager.CreateEffectAsync(EFFECT_NAME, attacker, target.Transform, false, true, false, (_, obj) =>
        {
            if (obj is SceneObject made && made.IsAlive() && made.GetComponent<DropCoin>() is { } coin && coin.IsAlive())
                coin.StartTask(coin.Init(attacker));
        }, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>The coin's life: a random wait, the burst, then the flight to the attacker.</summary>
    public IEnumerator Init(LivingObject? attacker)
    {
        float startDelay = Hearth.Random.Range(m_startDelayTimeMin, m_startDelayTimeMax);
        float burstTime = Hearth.Random.Range(m_endDelayTimeMin, m_endDelayTimeMax);
        var modifier = m_curveModifier;
        if (modifier.IsAlive())
        {
            modifier.Stop();
            modifier.SceneObject.SetActive(false);
        }
        if (startDelay > 0f)
            yield return new WaitSeconds(startDelay);

        if (modifier.IsAlive())
        {
            modifier.SceneObject.SetActive(true);
            modifier.Reset();
            modifier.Play();
        }
        m_attacker = attacker;
        if (!attacker.IsAlive())
            yield break;

        AimBurst(attacker.Transform.Position);
        if (modifier.IsAlive())
            burstTime = Math.Min(burstTime, modifier.Length());
        if (burstTime > 0f)
            yield return new WaitSeconds(burstTime);

        if (modifier.IsAlive())
            modifier.Stop();
        float deadline = Time.GameTime + FLIGHT_DEADLINE;
        float velocity = m_velocity;
        while (true)
        {
            if (!m_attacker.IsAlive())
                yield break;
            var target = m_attacker.Transform.Position + TARGET_HEIGHT * Vector3.UnitY;
            var coin = m_coinObject.IsAlive() ? m_coinObject.Transform.Position : Transform.Position;
            if (Vector3.DistanceSquared(coin, target) < ARRIVAL_SQR_DISTANCE || Time.GameTime >= deadline)
            {
                Land();
                yield break;
            }
            velocity = UpdateMoveToAttacker(velocity, target);
            yield return null;
        }
    }

    // The burst's local +x is turned towards where the monster lies from the attacker, or anywhere at all.
    private void AimBurst(Vector3 attackerPosition)
    {
        if (!m_curveModifier.IsAlive())
            return;
        var direction = Transform.Position - attackerPosition;
        direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitX;
        if (Hearth.Random.Range(0f, 1f) < m_DirectionRatio)
        {
            float angle = MathF.Atan2(direction.Z, direction.X) * (180f / MathF.PI);
            var spread = m_curveModifier.Transform.Parent;
            float turn = Hearth.Random.Range(-angle - m_angleRandom, m_angleRandom - angle);
            if (spread.IsAlive())
                spread.Rotation = Euler.ToQuaternion(0f, turn, 0f);
        }
        else
        {
            m_curveModifier.Transform.LocalRotation = Euler.ToQuaternion(0f, Hearth.Random.Range(0f, 360f), 0f);
        }
    }

    /// <summary>One step of the flight: faster every frame, and never past the target.</summary>
    public float UpdateMoveToAttacker(float velocity, Vector3 target)
    {
        velocity += m_acceleration * Time.DeltaTime;
        if (m_coinObject.IsAlive())
        {
            var transform = m_coinObject.Transform;
            transform.Position = MoveTowards(transform.Position, target, Time.DeltaTime * velocity);
        }
        return velocity;
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + gap / distance * maxStep;
    }

    private void Land()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive() && SoundManager.instance.IsAlive())
            SoundManager.instance.PlayByKey(new AudioKey(m_coinHitAudioKey), player, 0f, true, null, LOAD_PRIORITY.SOUND);
        EffectManager.RemoveUsing(EFFECT_NAME, SceneObject);
    }
}
