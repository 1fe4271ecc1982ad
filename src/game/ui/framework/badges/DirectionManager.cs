using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>
/// Plays full-screen presentations one after another: at most one current presentation per kind, the others waiting
/// in a double-ended queue. The queue is one for the whole session, so its operations are static; the component only
/// runs the waits of delayed presentations.
/// </summary>
public class DirectionManager : SingletonBehaviour<DirectionManager>
{
    private static LinkedList<Direction> s_directions = new();
    private static OrderedDictionary<DirectionType, Direction> s_currentDirections = new();
    private static List<Direction> s_removes = [];

    static DirectionManager() => Engine.RegisterReset(Clear);

    /// <summary>Waiting presentations, front first.</summary>
    public static LinkedList<Direction> directions
    {
        get => s_directions;
        set => s_directions = value;
    }

    /// <summary>The presentations now playing, by kind, in the order they started.</summary>
    public static OrderedDictionary<DirectionType, Direction> currentDirections
    {
        get => s_currentDirections;
        set => s_currentDirections = value;
    }

    /// <summary>Empties the queue and places the component that runs delayed starts, kept across scene loads.</summary>
    public static void Initialize()
    {
        s_directions = new LinkedList<Direction>();
        s_currentDirections = new OrderedDictionary<DirectionType, Direction>();
        s_removes = [];
        if (!instance.IsAlive())
        {
            var host = new SceneObject(nameof(DirectionManager));
            host.AddComponent<DirectionManager>();
            Scenes.KeepAcrossLoads(host);
        }
    }

    public static void Add(Direction.OnStart? start, DirectionParameter? param, Direction.OnFinish? finish) =>
        Add(new Direction(start, param, finish));

    public static void Add(Direction direction)
    {
        if (direction.param is null)
        {
            KeepLast(direction);
            return;
        }
        switch (direction.addType)
        {
            case DirectionAddType.First:
                KeepFirst(direction, true);
                break;
            case DirectionAddType.Force:
                StopAll();
                DelayPlay(direction);
                break;
            case DirectionAddType.HoldAndPlay:
                KeepAll();
                DelayPlay(direction);
                break;
            case DirectionAddType.Play:
                DelayPlay(direction);
                break;
            default:
                KeepLast(direction);
                break;
        }
    }

    public static void KeepFirst(Direction direction, bool autoPlay)
    {
        if (autoPlay && s_currentDirections.Count == 0)
            DelayPlay(direction);
        else
            s_directions.AddFirst(direction);
    }

    public static void KeepLast(Direction direction)
    {
        if (s_currentDirections.Count == 0)
            DelayPlay(direction);
        else
            s_directions.AddLast(direction);
    }

    /// <summary>Stops every current presentation; those that can be stopped go back to the front to play again later.</summary>
    public static void KeepAll()
    {
        foreach (Direction direction in s_currentDirections.Values)
        {
            if (direction.validOnFinish)
                KeepFirst(direction, false);
            s_removes.Add(direction);
        }
        ClearCurrent();
    }

    public static void StopAll()
    {
        s_removes.AddRange(s_currentDirections.Values);
        ClearCurrent();
    }

    /// <summary>
    /// Runs the stop callbacks of the presentations being removed. A callback that removes its own kind starts
    /// nothing, because the removal list is not yet empty.
    /// </summary>
    public static void ClearCurrent()
    {
        foreach (Direction direction in s_removes.ToArray())
        {
            if (!direction.validOnFinish)
                continue;
            direction.isPlay = false;
            direction.onFinish!();
        }
        s_removes.Clear();
        s_currentDirections.Clear();
    }

    public static void Play(Direction direction) => DelayPlay(direction);

    public static void PlayNext()
    {
        if (s_currentDirections.Count != 0 || s_directions.First is not { } front)
            return;
        s_directions.RemoveFirst();
        DelayPlay(front.Value);
    }

    /// <summary>Removes the current presentation of the same kind, whichever it is.</summary>
    public static void Remove(Direction direction)
    {
        if (!s_currentDirections.Remove(direction.type))
            return;
        if (s_removes.Count == 0)
            PlayNext();
    }

    public static void Stop(DirectionType type)
    {
        if (s_currentDirections.TryGetValue(type, out Direction? current))
            Remove(current);
    }

    public static void Clear()
    {
        s_currentDirections.Clear();
        s_directions.Clear();
        s_removes.Clear();
    }

    /// <summary>Without a delay the presentation starts inside this call.</summary>
    private static void DelayPlay(Direction direction)
    {
        if (!direction.canPlay)
        {
            KeepFirst(direction, true);
            return;
        }
        if (direction.param is { delay: > 0 } param)
        {
            DirectionManager? host = instance;
            if (host.IsAlive())
            {
                host.StartTask(host.WaitAndStart(direction, param.delay));
                return;
            }
            Debug.LogError("DirectionManager is not initialized; a delayed presentation starts at once");
        }
        Start(direction);
    }

    private IEnumerator WaitAndStart(Direction direction, float delay)
    {
        yield return new WaitSeconds(delay);
        Start(direction);
    }

    /// <summary>A second presentation of a kind already playing is dropped with an error.</summary>
    private static void Start(Direction direction)
    {
        if (!s_currentDirections.TryAdd(direction.type, direction))
        {
            Debug.LogError($"An item with the same key has already been added. Key: {direction.type}");
            return;
        }
        direction.Play();
    }
}
