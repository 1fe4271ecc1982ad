namespace Ostrel;

/// <summary>One queued presentation: its start, its optional stop from outside, and its parameter.</summary>
public class Direction
{
    public delegate void OnStart(OnFinish finish, DirectionParameter? param);

    public delegate void OnFinish();

    public Direction(OnStart? start, DirectionParameter? param, OnFinish? finish)
    {
        parent = DirectionManager.instance;
        onStart = start;
        this.param = param;
        onFinish = finish;
        isPlay = false;
    }

    public DirectionManager? parent { get; }

    public OnStart? onStart { get; }

    public OnFinish? onFinish { get; }

    public DirectionParameter? param { get; }

    public bool isPlay { get; set; }

    public DirectionType type => param?.type ?? DirectionType.None;

    public DirectionAddType addType => param?.addType ?? DirectionAddType.None;

    public float delay => param?.delay ?? 0;

    public DirectionType[] conditions => param?.conditions ?? [];

    public bool validOnFinish => onFinish is not null;

    /// <summary>
    /// Held back only when it has conditions and a current presentation is of its kind, names its kind, or is named
    /// by it.
    /// </summary>
    public bool canPlay
    {
        get
        {
            DirectionType[] own = conditions;
            if (own.Length == 0 || DirectionManager.currentDirections.Count == 0)
                return true;
            foreach (Direction current in DirectionManager.currentDirections.Values)
            {
                if (current.type == type || current.conditions.Contains(type) || own.Contains(current.type))
                    return false;
            }
            return true;
        }
    }

    public void Play()
    {
        if (onStart is null)
            return;
        isPlay = true;
        onStart(Finish, param);
    }

    /// <summary>What the presentation calls when it ends by itself.</summary>
    public void Finish()
    {
        isPlay = false;
        DirectionManager.Remove(this);
    }

    public void Stop()
    {
        if (onFinish is null)
            return;
        isPlay = false;
        onFinish();
    }
}
