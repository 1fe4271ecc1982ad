namespace Ostrel;

/// <summary>
/// The logged-in account: its login, its realms and the selected realm and character. The login flow fills it from
/// the servers' answers; balance changes notify <see cref="UserDataStorage.AccountInfo"/>, honour changes do not.
/// </summary>
public partial class AccountInformation
{
    public string m_LoginID = "";
    public long m_MasterNumber;
    public string m_ConnectPass = "";
    public RealmInfoCollection m_RealmInfos = [];
    public RealmInfo? m_SelectedRealm;
    public CharacterInfo? m_SelectedCharacter;

    /// <summary>When the next field-boss support call is allowed.</summary>
    public FieldBossSupportInfo m_fieldBossSupportInfo = new();

    public AttendanceMonthInfo m_attandenceMonthInfo = new();

    public int DispatchRewardIndex { get; set; }

    public int DispatchRewardTime_Minute { get; set; }

    /// <summary>The selected character's last map, from the character-select answer; 0 means none.</summary>
    public int LastMapIndex { get; set; }

    public string LoginID { get => m_LoginID; set => m_LoginID = value; }

    public long MasterNumber { get => m_MasterNumber; set => m_MasterNumber = value; }

    /// <summary>The pass of the game-server connection, replaced when the server changes.</summary>
    public string ConnectPass { get => m_ConnectPass; set => m_ConnectPass = value; }

    public RealmInfoCollection RealmInfos => m_RealmInfos;

    public RealmInfo? SelectedRealm { get => m_SelectedRealm; set => m_SelectedRealm = value; }

    public CharacterInfo? SelectedCharacter { get => m_SelectedCharacter; set => m_SelectedCharacter = value; }

    public long SelectedCharacterNumber => m_SelectedCharacter?.CharacterNumber ?? 0;

    public long SelectedCharacterCash => m_SelectedCharacter?.CharacterCash ?? 0;
}
