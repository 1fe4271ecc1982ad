using System.Globalization;
using Share;

namespace Ostrel;

public partial class AccountInformation
{
    public void SetLoginInfo(SC_Login packet)
    {
        MasterNumber = packet.masterNo;
        ConnectPass = packet.szConnectPass;
    }

    /// <summary>
    /// Rebuilds the realms from the user-information answer and selects the represented one, else the first. A
    /// bought class of a user number the answer did not list fails here, keeping what was read before it.
    /// </summary>
    public void SetRealmList(SC_InquiryUserInfo packet)
    {
        m_SelectedRealm = null;
        m_RealmInfos.Clear();
        foreach (var user in packet.userInfo.Take(packet.userInfoCount))
        {
            var realm = new RealmInfo { Index = user.realm, UserNumber = user.userNo };
            m_RealmInfos.Add(realm);
            if (user.userNo == packet.representUserNo)
                m_SelectedRealm = realm;
        }
        foreach (var bought in packet.userCharacterInfo.Take(packet.userCharacterInfoCount))
        {
            int at = m_RealmInfos.IndexAtRealmUserNumber(bought.userNo);
            if (at < 0)
                throw new InvalidOperationException("not found UserNumber at RealmInfos(form server)");
            var indices = m_RealmInfos[at].BoughtCharacterIndices;
            if (!indices.Contains(bought.characterIndex))
                indices.Add(bought.characterIndex);
        }
        if (m_SelectedRealm is null && m_RealmInfos.Count > 0)
            m_SelectedRealm = m_RealmInfos[0];
        m_SelectedRealm?.CreateAutoNickName();
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>Selects the answered realm with its balances and user number; the caller notifies.</summary>
    public void SetSelectedRealm(SC_SelectUserRealm packet)
    {
        int at = m_RealmInfos.IndexAtRealmIndex(packet.realm);
        if (at < 0)
            throw new InvalidOperationException("not found realm by index : " + packet.realm.ToString(CultureInfo.InvariantCulture));
        var realm = m_RealmInfos[at];
        realm.Index = packet.realm;
        realm.UserCash = packet.userCash;
        realm.Opal = packet.opal;
        realm.UserNumber = packet.userNo;
        m_SelectedRealm = realm;
        realm.CreateAutoNickName();
    }

    /// <summary>
    /// Selects the answered character among the account's characters, takes its balances and last map, and loads the
    /// device preferences of the account and character.
    /// </summary>
    public void SetSelectedCharacter(SC_CharacterSelect packet)
    {
        var data = CharacterManager.GetCharacterObjectDataByCharacterNumber(packet.charNo)
            ?? throw new InvalidOperationException("not found selected character (SetSelectedCharacter)");
        m_SelectedCharacter = new CharacterInfo { CharacterNumber = packet.charNo, CharacterObjectData = data };
        UpdateCoin(packet.coin);
        UpdateCharacterCash(packet.charCash);
        UpdateHonor(packet.honor);
        LastMapIndex = (int)packet.lastPlayMapIndex;
        if (m_SelectedRealm is { } realm)
            realm.NickName = data.CharacterNick;
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        UserDataStorage.CharacterSelectInfo.Value.SelectCharacter(data.CharacterTableIndex);
        UserDataStorage.CharacterSelectInfo.NotifyValueChange(ParameterType.None);
        UserDataStorage.AccountLocalInfo.LoadAll(this);
    }
}
