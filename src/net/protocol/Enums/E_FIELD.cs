namespace Share;

/// <summary>Monster count limit of one field message.</summary>
public enum E_FIELD
{
    PACKET_FIELD_MOB_CNT = 150,
}
