namespace Ostrel;

public class ControllerCollection
{
    public NController? NController => null;

    public ActiveSkillController? ActiveSkillController => null;
}
