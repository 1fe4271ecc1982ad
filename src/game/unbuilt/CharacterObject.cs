/*
 * Pairs a living object with one CharacterObjectData, created at construction and kept for the
 * object's lifetime. The init, buff, revival and reconnect calls leave both unchanged.
 */
namespace Ostrel;

public class CharacterObject : LivingObject
{
    /// <summary>
    /// Hides the base Name instead of overriding it, so code holding a LivingObject reference reads
    /// the base member.
    /// </summary>
    public new string Name => "";

    public CharacterTypes m_characterType;

    public CharacterObjectData CharacterData { get; } = new();

    public void InitData(LivingObjectData data, bool updateChangeLevel)
    {
    }

    public void ApplyBuff(int index)
    {
    }

    public void SetRevivalInfo(bool isDeadInConflictArea, float revivalCooltime)
    {
    }

    public bool PlayerReconnectFlagInField { get; set; }

    public void ReconnectedInField_NetPlayer()
    {
    }

    public void DisconnectedInField_NetPlayer()
    {
    }
}
