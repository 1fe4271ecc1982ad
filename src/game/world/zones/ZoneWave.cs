namespace Ostrel;

/// <summary>One wave of the loaded map, with the map-event handler whose Active condition starts it.</summary>
public class ZoneWave(ZoneWaveData data)
{
    private MapEventHandler? m_mapEventHandler;

    public ZoneWaveData Data { get; } = data;

    public MapEventHandler GetEventHandler() => m_mapEventHandler ??= new MapEventHandler();
}
