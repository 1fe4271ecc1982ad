namespace Share;

public partial class SC_ShowMeAllInvokedMapEvents
{
    /// <summary>The most invoked map events that one message carries.</summary>
    public enum Define
    {
        MAX_ARRAY_SIZE_IN_PACKET = 100,
    }
}
