using System.Globalization;
using Hearth;
using Share;
using Ostrel.Platform;

namespace Ostrel.Network;

public static partial class PacketFlow_Login
{
    public const string LOGIN_ID_KEY = "LoginID";

    public const string UNKNOWN_SELECTION_LOG = "not found selected character (SetSelectedCharacter)";

    public static void CS_CharacterSelect(long CharacterNumber)
    {
        if (PacketLock<CS_CharacterSelect>.IsLock)
            return;
        PacketLock<CS_CharacterSelect>.Lock();
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(new CS_CharacterSelect { charNo = CharacterNumber });
    }

    public static void SC_CharacterSelect(SC_CharacterSelect packet)
    {
        PacketLock<CS_CharacterSelect>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            PacketFlow.ShowErrorAndGoIntro(packet.eResult);
            return;
        }
        // A selection of a character this client was never told of cannot start the game: said and taken back to the
        // start-up scene, as a refusal is, instead of failing halfway with the session half set.
        if (CharacterManager.GetCharacterObjectDataByCharacterNumber(packet.charNo) is null)
        {
            Debug.LogError(UNKNOWN_SELECTION_LOG);
            PacketFlow.ShowErrorAndGoIntro(E_RESULT.FAILED_NOT_EXIST_CHARACTER);
            return;
        }
        var account = UserDataStorage.AccountInfo.Value;
        if (account is not null)
        {
            account.m_fieldBossSupportInfo.m_supportAvaliableDate = UtilCode.UTC_BASE_TIME.AddSeconds(packet.helpToComeHereServerCoolTime);
            account.SetSelectedCharacter(packet);
        }
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        UserDataStorage.AccountLocalInfo.OnSelectCharacter(packet.charNo);
        Configuration.LastUsedCharacterNumber = packet.charNo;
        Singleton<DailyRewardManager>.instance.SetDispatchRewardIndex(packet.dispatchRewardIndex);
        RuneShopManager.instance.Clear();
        ReportSelection(account);
        GameApp.StartGame();
        UserDataStorage.ReputationInfo.Value.SetReputation(packet.rpt, packet.rptlv, true);
        var level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        ContentLimitManager.OnLevelChange(level);
        var local = UserDataStorage.AccountLocalInfo;
        PacketFlow.Send_CS_LocalSettingUpdate(local.KillMessageIndex, local.DeadMessageIndex);
    }

    // What a crash report should say about whose session it was. No credential goes in: the login id and the
    // platform's account serial identify the player, the pass and token stay out.
    private static void ReportSelection(AccountInformation? account)
    {
        CrashReporter.SetUserName(account?.SelectedRealm?.NickName ?? "");
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        CrashReporter.SetMetadata("Master Number", (account?.MasterNumber ?? 0).ToString(CultureInfo.InvariantCulture));
        CrashReporter.SetMetadata("Select character", string.Format(CultureInfo.InvariantCulture, "charTblIdx {0}, charLv {1}",
            selected?.CharacterTableIndex ?? 0, selected?.Level ?? 0));
        CrashReporter.SetMetadata("Mipo login", PlatformMipo.MipoLoginSelected ? "True" : "False");
        CrashReporter.SetMetadata("KorvoSN", PlatformMipo.instance.KorvoSN);
        CrashReporter.SetMetadata("Login ID", Preferences.GetString(LOGIN_ID_KEY, ""));
    }
}
