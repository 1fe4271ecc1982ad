using Hearth;

namespace Ostrel;

/// <summary>
/// The bots the game server spawned, by actor id: made from their table rows, removed with their objects, and told
/// of every actor's death. Not a scene component, so it outlives scene loads.
/// </summary>
public class BotManager : Singleton<BotManager>
{
    public const string BOT_LAYER = "Bot";
    public const string BASE_OBJECT_NAME = "Object";
    public const string BOT_MODEL_MISSING_LOG = "CreateBotObject : no model for bot {0}";
    public const string BOT_NOT_REGISTERED_LOG = "Remove : no bot registered as actor {0}";

    private readonly Dictionary<uint, BotObject> m_Bots = [];

    static BotManager() => Engine.RegisterReset(DropInstance);

    public BotManager()
    {
        OnBotCreated = static _ => { };
        OnBotRemoved = static _ => { };
    }

    public Dictionary<uint, BotObject> Bots => m_Bots;

    public event Action<BotObject> OnBotCreated;

    public event Action<BotObject> OnBotRemoved;

    /// <summary>
    /// The bot of an actor id: an already registered one unchanged, else a new one built from the row, set up with the
    /// AI controller the row names and registered. Null (logged) when the row's model cannot be built.
    /// </summary>
    public BotObject? CreateBotObject(uint actorId, BotData botData)
    {
        if (m_Bots.TryGetValue(actorId, out var existing))
            return existing;
        var model = LivingObjectAppearance.CreateBaseGameObject(botData);
        if (!model.IsAlive())
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, BOT_MODEL_MISSING_LOG, botData.Index));
            return null;
        }
        int layer = Hearth.Physics.Layers.NameToLayer(BOT_LAYER);
        if (layer >= 0)
            model.Layer = layer;
        var bot = model.AddComponent<BotObject>();
        var baseObject = model.Transform.Find(BASE_OBJECT_NAME);
        bot.BaseObject = baseObject.IsAlive() ? baseObject.SceneObject : null;
        var data = new BotObjectData();
        data.SetDataTable(botData);
        bot.InitData(data, true);
        bot.InitComponent_Bot();
        m_Bots.Add(actorId, bot);
        OnBotCreated(bot);
        return bot;
    }

    public BotObject? GetBotObject(uint actorId) => m_Bots.GetValueOrDefault(actorId);

    /// <summary>Clears a registered bot, forgets it and destroys its object; the actor registry keeps its entry.</summary>
    public void Remove(uint actorId)
    {
        if (!m_Bots.TryGetValue(actorId, out var bot))
        {
            CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture, BOT_NOT_REGISTERED_LOG, actorId));
            return;
        }
        if (bot.IsAlive())
            bot.Clear();
        m_Bots.Remove(actorId);
        OnBotRemoved(bot);
        if (bot.IsAlive())
            EngineObject.Destroy(bot.SceneObject);
    }

    /// <summary>Forgets every bot without destroying it: the scene change that calls this takes the objects with it.</summary>
    public void Clear()
    {
        foreach (var bot in m_Bots.Values)
            OnBotRemoved(bot);
        m_Bots.Clear();
    }

    /// <summary>Tells every bot's AI of a death, the dead actor's own AI included when it is a bot.</summary>
    public void NotifyActorDead(LivingObject target)
    {
        foreach (var bot in m_Bots.Values)
        {
            if (bot.IsAlive() && bot.Controllers?.NController is BotController controller && controller.IsAlive())
                controller.OnNotifyActorDead(target);
        }
    }
}
