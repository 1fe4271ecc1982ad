using System.Numerics;

namespace Hearth.Tweening;

/// <summary>
/// Shakes and punches: a vector value visits a row of offsets from the value it had at the start, evenly spaced in
/// time, and comes back to it at the end. A shake jumps in random directions; a punch swings along one vector.
/// </summary>
public sealed class ShakeTweener : Tween, IPooledTween<ShakeTweener>
{
    private Func<Vector3>? m_getter;
    private Action<Vector3>? m_setter;
    private Vector3 m_strength;
    private int m_vibrato;
    private float m_randomness;
    private float m_elasticity;
    private bool m_fadeOut;
    private bool m_isPunch;
    private Vector3 m_start;
    // The offsets visited, from zero and back to zero.
    private Vector3[] m_offsets = [];

    internal ShakeTweener()
    {
    }

    static ShakeTweener IPooledTween<ShakeTweener>.Create() => new();

    internal void SetupShake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        Setup(getter, setter, duration, strength, vibrato);
        m_randomness = Math.Clamp(randomness, 0f, 180f);
        m_fadeOut = fadeOut;
        m_isPunch = false;
    }

    internal void SetupPunch(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 punch, int vibrato, float elasticity)
    {
        Setup(getter, setter, duration, punch, vibrato);
        m_elasticity = Math.Clamp(elasticity, 0f, 1f);
        m_isPunch = true;
    }

    internal override void Startup()
    {
        m_start = m_getter!();
        // Vibrato is swings a second; a short tween still swings at least once.
        var swings = Math.Max(m_isPunch ? 1 : 2, (int)MathF.Round(m_vibrato * m_duration));
        m_offsets = new Vector3[swings + 2];
        if (m_isPunch)
            FillPunch(swings);
        else
            FillShake(swings);
    }

    internal override void Render(int loop, float position)
    {
        var t = m_duration <= 0f ? 1f : position / m_duration;
        if (m_loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        var eased = Math.Clamp(EasedProgress(t), 0f, 1f);
        var segments = m_offsets.Length - 1;
        var at = eased * segments;
        var index = Math.Min((int)at, segments - 1);
        var offset = Vector3.Lerp(m_offsets[index], m_offsets[index + 1], at - index);
        m_setter!(m_start + offset);
    }

    private void Setup(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato)
    {
        m_getter = getter;
        m_setter = setter;
        m_duration = Math.Max(0f, duration);
        m_strength = strength;
        m_vibrato = Math.Max(1, vibrato);
        m_ease = Ease.Linear;
    }

    private void FillPunch(int swings)
    {
        for (var k = 1; k <= swings; k++)
        {
            var decay = 1f - (k - 1) / (float)swings;
            var side = k % 2 == 1 ? 1f : -m_elasticity;
            m_offsets[k] = m_strength * (side * decay);
        }
    }

    private void FillShake(int swings)
    {
        var direction = Direction(Random.OnUnitSphere);
        // Each swing turns back from the last one by up to the randomness, so the shake stays about the start.
        var spread = MathF.Sin(m_randomness * MathF.PI / 360f) * 2f;
        for (var k = 1; k <= swings; k++)
        {
            var fade = m_fadeOut ? 1f - (k - 1) / (float)swings : 1f;
            m_offsets[k] = direction * m_strength * fade;
            direction = Direction(-direction + Random.OnUnitSphere * spread);
        }
    }

    // Axes without strength do not move, so a flat shake keeps its whole swing in the plane that moves.
    private Vector3 Direction(Vector3 v)
    {
        var masked = new Vector3(m_strength.X == 0f ? 0f : v.X, m_strength.Y == 0f ? 0f : v.Y, m_strength.Z == 0f ? 0f : v.Z);
        var length = masked.Length();
        return length > 1e-5f ? masked / length : masked;
    }

    internal override void Recycle() => TweenPool<ShakeTweener>.Return(this);

    internal override void Clear()
    {
        base.Clear();
        m_getter = null;
        m_setter = null;
        m_offsets = [];
        m_strength = m_start = default;
        m_vibrato = 0;
        m_randomness = m_elasticity = 0f;
        m_fadeOut = m_isPunch = false;
    }
}
