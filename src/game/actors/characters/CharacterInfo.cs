/*
 * Stores no honour or cash itself: reads and writes go straight to the attached character data,
 * which must therefore be set before an update can take effect.
 */
namespace Ostrel;

/// <summary>The account's handle of its selected character, through which it reads and writes honour and cash.</summary>
public class CharacterInfo
{
    /// <summary>
    /// Stays -1 until assigned; attaching character data does not set it.
    /// </summary>
    private long m_CharacterNumber = -1;
    private CharacterObjectData? m_CharacterObjectData;

    public long CharacterNumber
    {
        get => m_CharacterNumber;
        set => m_CharacterNumber = value;
    }

    public CharacterObjectData? CharacterObjectData
    {
        get => m_CharacterObjectData;
        set => m_CharacterObjectData = value;
    }

    /// <summary>
    /// Zero can also mean that no data is attached.
    /// </summary>
    public long Honor => m_CharacterObjectData?.Honor ?? 0;

    public void UpdateHonor(long honor)
    {
        if (m_CharacterObjectData is not null)
            m_CharacterObjectData.Honor = honor;
    }

    public long CharacterCash => m_CharacterObjectData?.CharacterCash ?? 0;

    public void UpdateCharacterCash(long cash)
    {
        // Without data the amount is dropped, not kept for later: after UpdateCharacterCash(500),
        // CharacterCash still reads 0.
        if (m_CharacterObjectData is not null)
            m_CharacterObjectData.CharacterCash = cash;
    }
}
