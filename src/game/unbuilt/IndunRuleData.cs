namespace Ostrel;

public class IndunRuleData
{
    public enum IndunType
    {
        Party = 1,
    }

    public IndunType Type => default;
}
