using Hearth.Graph;

namespace Ostrel;

/// <summary>A tweened UI component over one kind of parameter record: a resting value and the three phases.</summary>
[Authored]
public abstract class TweenUIType<T> : TweenUI where T : struct, ITweenParam
{
    public T defaultValue;
    public T open;
    public T idle;
    public T close;

    public T DefaultValue
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    public override ITweenParam OpenParam
    {
        get => open;
        set { if (value is T v) open = v; }
    }

    public override ITweenParam IdleParam
    {
        get => idle;
        set { if (value is T v) idle = v; }
    }

    public override ITweenParam CloseParam
    {
        get => close;
        set { if (value is T v) close = v; }
    }
}
