/// <summary>Symbolic names of texts: each member's number is a text id. The features that show a text add its member.</summary>
public enum TextEnum
{
    msg_shortcut1 = 100,
    msg_shortcut2 = 101,
    msg_shortcut3 = 102,
    msg_shortcut4 = 103,
    msg_shortcut5 = 104,
    msg_shortcut6 = 105,
    msg_shortcut7 = 106,
    msg_shortcut10 = 109,
    REALM_ALLIANCE = 64,
    REALM_EMPIRE = 65,
    CHAT_FIELDPOINT_GET_FORMAT = 5000000,
    CHAT_FIELDPOINT_REWARD_FORMAT = 5000001,
    CONFLICT_DEFEAT_RETURN = 7000250,
}
