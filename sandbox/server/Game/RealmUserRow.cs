namespace Ostrel.Sandbox.Game;

/// <summary>A member's user in one realm: its purse and its characters.</summary>
public sealed class RealmUserRow
{
    public long UserNo { get; set; }

    /// <summary>An E_REALM value.</summary>
    public byte Realm { get; set; }

    public long Cash { get; set; }

    public long Opal { get; set; }

    public List<CharacterRow> Characters { get; set; } = [];
}
