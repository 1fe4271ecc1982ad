using Hearth;

namespace Ostrel;

/// <summary>The base component of everything placed on a map: actors, areas, zones and event objects.</summary>
public class NObject : Behaviour
{
    protected MapEventHandler? m_eventHandler;

    /// <summary>The object's map-event handler, made on first use.</summary>
    public MapEventHandler GetEventHandler() => m_eventHandler ??= new MapEventHandler();
}
