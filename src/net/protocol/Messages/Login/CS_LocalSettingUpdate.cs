using QarnLib;

namespace Share;

/// <summary>Store the player's local settings on the server; both fields of the setting travel inline.</summary>
public sealed class CS_LocalSettingUpdate : Packet
{
    public ClientLocalSetting setting;

    public CS_LocalSettingUpdate()
        : base((ushort)CSID.CS_LocalSettingUpdate)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref setting.onKillTextId);
        se.Serialize(ref setting.onDeadTextId);
    }
}
