namespace Ostrel;

/// <summary>What a presentation is, how it joins the queue, its delay and the kinds that hold it back.</summary>
public class DirectionParameter
{
    public DirectionParameter()
    {
    }

    public DirectionParameter(DirectionType type, float delay)
        : this(type, DirectionAddType.None, delay)
    {
    }

    public DirectionParameter(DirectionType type, DirectionAddType addType, float delay)
        : this(type, addType, delay, [])
    {
    }

    public DirectionParameter(DirectionType type, DirectionAddType addType, float delay, DirectionType[]? conditions)
    {
        this.type = type;
        this.addType = addType;
        this.delay = delay;
        this.conditions = conditions ?? [];
    }

    public DirectionType type { get; set; }

    public DirectionAddType addType { get; set; }

    /// <summary>Seconds of game time before the presentation starts.</summary>
    public float delay { get; set; }

    public DirectionType[] conditions { get; set; } = [];

    public T? Param<T>() where T : DirectionParameter => this as T;
}
