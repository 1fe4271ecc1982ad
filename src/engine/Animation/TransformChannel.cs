/*
 * Binds one float to a single axis of a transform property; writes only stage the value in the
 * shared target until its Flush.
 */
namespace Hearth.Animation;

internal sealed class TransformChannel(TransformTarget target, TransformProperty property, int axis) : BoundChannel
{
    public TransformTarget Owner => target;

    public TransformProperty Property => property;

    public int Axis => axis;

    public override EngineObject Target => target.Transform;

    public override float Read() => target.Read(property, axis);

    public override void Write(float value) => target.Write(property, axis, value);
}
