namespace Share;

/// <summary>The texts that the player chose for kills and deaths; the settings message writes both fields inline.</summary>
public struct ClientLocalSetting
{
    public int onKillTextId;
    public int onDeadTextId;
}
