namespace Ostrel;

/// <summary>When the player may next call for support against a field boss; available until an answer says otherwise.</summary>
public class FieldBossSupportInfo
{
    public DateTime m_supportAvaliableDate = DateTime.MinValue;
}
