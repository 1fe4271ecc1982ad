namespace Hearth.Animation;

/// <summary>One animated number on one object, with the value it had when it was bound.</summary>
internal abstract class BoundChannel
{
    public float Default;

    /// <summary>The object the channel writes to, so a destroyed one can be noticed.</summary>
    public abstract EngineObject Target { get; }

    public abstract float Read();

    public abstract void Write(float value);
}
