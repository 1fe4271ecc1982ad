namespace Ostrel.Scenarios.Menus;

/// <summary>The page a field opens at the bottom of the stack: the world stays visible and no top bar is shown.</summary>
public sealed class FieldPage : UIPageBase
{
    public override bool BackCulling => false;

    public override bool ShowTopBar => false;
}
