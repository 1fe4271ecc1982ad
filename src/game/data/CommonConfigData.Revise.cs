namespace Ostrel.DataTypes;

public partial class CommonConfigData
{
    /// <summary>Grades a monster by the four bounds of its row: below a lower bound is hard, within an upper one normal.</summary>
    public static ReviseTypes GetReviseType(CharacterObjectData attacker, MonsterObjectData target)
    {
        var record = target.Record;
        if (record is null)
            return ReviseTypes.Normal;
        if (attacker.TotalAttack < record.OptimalAttackLower || attacker.TotalDefence < record.OptimalDefenceLower)
            return ReviseTypes.Hard;
        if (record.OptimalAttackUpper >= attacker.TotalAttack)
            return ReviseTypes.Normal;
        if (record.OptimalDefenceUpper >= attacker.TotalDefence)
            return ReviseTypes.Normal;
        return ReviseTypes.Easy;
    }

    public static ReviseTypes GetReviseType(CharacterObjectData attacker, CharacterObjectData target) =>
        GradeAgainstActor(attacker, target);

    public static ReviseTypes GetReviseType(CharacterObjectData attacker, BotObjectData target) =>
        GradeAgainstActor(attacker, target);

    /// <summary>Another character or a bot is never easy.</summary>
    private static ReviseTypes GradeAgainstActor(LivingObjectData attacker, LivingObjectData target) =>
        attacker.TotalAttack < target.TotalAttack || attacker.TotalDefence < target.TotalDefence
            ? ReviseTypes.Hard
            : ReviseTypes.Normal;
}
