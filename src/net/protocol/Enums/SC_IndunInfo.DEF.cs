namespace Share;

public partial class SC_IndunInfo
{
    /// <summary>The most dungeon entry states that one message carries.</summary>
    public enum DEF
    {
        MAX_INDUN_NODES = 36,
    }
}
