using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// A component that animates one property of its own element in three phases: into its resting value (open), around
/// it for ever (idle) and away from it (close). The phases' delays are applied by whoever plays them.
/// </summary>
[Authored]
public abstract class TweenUI : Behaviour
{
    public abstract ITweenParam OpenParam { get; set; }

    public abstract ITweenParam IdleParam { get; set; }

    public abstract ITweenParam CloseParam { get; set; }

    public abstract Tween DOOpen();

    public abstract Tween DOIdle();

    public abstract Tween DOClose();

    /// <summary>Stands in for a tween when the animated part is missing, so players always get something to hold.</summary>
    protected static Tween Nothing() => Tweens.Sequence();
}
