namespace Ostrel;

public class Skill
{
    public string Name => "";
}
