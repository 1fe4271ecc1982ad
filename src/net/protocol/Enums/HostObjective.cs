namespace Share;

/// <summary>What a host client is asked to run.</summary>
public enum HostObjective
{
    NOT_SPECIFIED = 0,
    FIELD_BOSS = 1,
}
