namespace Ostrel;

public partial class PlayerController
{
    public bool UpdateQuestAutoNavigation() => true;

    public void ClearAutoQuestInfos()
    {
    }
}
