namespace Ostrel;

/// <summary>The armadillo: never turns by itself, and waits a moment in idle before it would.</summary>
public class BossMonsterController_Armadillo : BossMonsterController
{
    public override void OnStart()
    {
        LookAtSpeed = 0f;
        LookAtDelay = 0.3f;
    }

    public override void OnBossWakeUp()
    {
    }
}
