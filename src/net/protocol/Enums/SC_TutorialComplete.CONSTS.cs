namespace Share;

public partial class SC_TutorialComplete
{
    /// <summary>The most rewards that one completed tutorial carries.</summary>
    public enum CONSTS
    {
        MAX_REWARD = 2,
    }
}
