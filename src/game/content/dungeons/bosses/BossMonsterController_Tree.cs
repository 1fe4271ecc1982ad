namespace Ostrel;

/// <summary>The tree: turns slowly and attacks less often.</summary>
public class BossMonsterController_Tree : BossMonsterController
{
    public override void OnStart()
    {
        LookAtSpeed = 3f;
        m_Attack_Rate = 50;
    }
}
