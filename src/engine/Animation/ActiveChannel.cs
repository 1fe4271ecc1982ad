namespace Hearth.Animation;

/// <summary>The active flag of an object: on from 0.5 up.</summary>
internal sealed class ActiveChannel(SceneObject target) : BoundChannel
{
    public override EngineObject Target => target;

    public override float Read() => target.ActiveSelf ? 1f : 0f;

    public override void Write(float value)
    {
        var active = value >= 0.5f;
        if (target.ActiveSelf != active)
            target.SetActive(active);
    }
}
