namespace Ostrel;

/// <summary>The stone golem: turns slowly; its hooks add nothing.</summary>
public class BossMonsterController_Golem : BossMonsterController
{
    public const string GOLEM_STONEBROKEN_PREFAB = "Golem_StoneBroken_01";

    public override void OnStart() => LookAtSpeed = 5f;
}
