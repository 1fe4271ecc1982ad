using Hearth;
namespace Ostrel;

/// <summary>
/// The registry from server actor ids to live actors, through which every message about an actor is resolved. It only
/// holds references: the actors belong to the managers of their kinds.
/// </summary>
public class ActorManager : Singleton<ActorManager>
{
    private readonly Dictionary<uint, LivingObject> m_actors = [];

    /// <summary>Every registered actor; an entry whose actor was destroyed stays until <see cref="Clear"/>.</summary>
    public IReadOnlyCollection<LivingObject> Actors => m_actors.Values;

    /// <summary>
    /// Registers the actor under its <see cref="LivingObject.ActorID"/>; the first registration of an id wins while
    /// its actor lives. Players and bots are destroyed without being removed, so an id whose actor is gone is free again.
    /// </summary>
    public void Add(LivingObject livingObject)
    {
        if (m_actors.TryGetValue(livingObject.ActorID, out var known) && known.IsAlive())
            return;
        m_actors[livingObject.ActorID] = livingObject;
    }

    public void Remove(uint actorID) => m_actors.Remove(actorID);

    /// <summary>The registered actor of the id, or null; a destroyed actor is absent.</summary>
    public LivingObject? Get(uint actorID) =>
        m_actors.TryGetValue(actorID, out var actor) && actor.IsAlive() ? actor : null;

    /// <summary>The registered actor of the id when it is a <typeparamref name="T"/>, else null.</summary>
    public T? Get<T>(uint actorID) where T : LivingObject => Get(actorID) as T;

    /// <summary>Forgets every actor; the scene loader calls it on every scene load.</summary>
    public void Clear() => m_actors.Clear();
}
