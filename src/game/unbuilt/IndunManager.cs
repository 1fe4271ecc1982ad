namespace Ostrel;

public class IndunManager : Singleton<IndunManager>
{
    public void Reserve_IndunInfo_OpenDungeonUIPage(Action? OnSC_IndunInfoCompleted)
    {
    }

    public DungeonProgressState DungeonState { get; set; }

    public event Action<DungeonProgressState>? OnDungeonStateChangedEvent { add { } remove { } }
}
