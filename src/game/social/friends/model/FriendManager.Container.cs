using Share;

namespace Ostrel;

public partial class FriendManager
{
    /// <summary>
    /// One ordered list of entries and the event raised after each change of it. Lookups return the first entry that
    /// matches.
    /// </summary>
    public class FriendsContainer
    {
        private static readonly Action s_none = static () => { };

        public readonly List<FriendInformation> m_informations = [];

        public event Action onUpdateDelegate = s_none;

        public int Count => m_informations.Count;

        public FriendInformation? GetFriendInformation(int index) =>
            index >= 0 && index < m_informations.Count ? m_informations[index] : null;

        public FriendInformation? GetFriendInformationByCharacterNumber(long characterNumber) =>
            m_informations.Find(info => info.CharacterNumber == characterNumber);

        public FriendInformation? GetFriendInformationByCharacterNick(string characterNick) =>
            m_informations.Find(info => info.CharacterNick == characterNick);

        /// <summary>The first half of a list load: one bare entry per record, in the message's order.</summary>
        public void ClearAndUpdate(FriendMemberInfo[] infos)
        {
            m_informations.Clear();
            foreach (var info in infos)
                m_informations.Add(new FriendInformation(info.charNo));
            CallOnUpdate();
        }

        /// <summary>The second half of a list load: details merged in, then the latest logout first.</summary>
        public void UpdateSummary(CharacterInfoSummary[] summaries)
        {
            foreach (var summary in summaries)
                UpdateFriend(summary);
            m_informations.Sort(static (a, b) => b.lastConnectTime.CompareTo(a.lastConnectTime));
            CallOnUpdate();
        }

        /// <summary>Online for those the live list names, offline for the others, whose server and map stay.</summary>
        public void UpdateLive(UserInfoSummaryLive[] lives)
        {
            foreach (var friend in m_informations)
            {
                int at = Array.FindIndex(lives, live => live.charNo == friend.CharacterNumber);
                friend.isConnected = at >= 0;
                if (at < 0)
                    continue;
                friend.GameServerIndex = lives[at].gameServerIndex;
                friend.MapIndex = lives[at].mapIndex;
            }
            CallOnUpdate();
        }

        /// <summary>Merges one summary into its entry, made at the end when there is none; raises nothing.</summary>
        public void UpdateFriend(CharacterInfoSummary summary)
        {
            var friend = GetFriendInformationByCharacterNumber(summary.charNo);
            if (friend is null)
            {
                friend = new FriendInformation(summary.charNo);
                m_informations.Add(friend);
            }
            friend.UserNumber = summary.userNo;
            friend.CharacterNick = summary.charNick ?? "";
            friend.characterLv = summary.charLv;
            friend.characterIndex = (int)summary.charIndex;
            friend.lastConnectTime = summary.lastLogoutEpochTime;
        }

        public void Add(FriendMemberInfo info)
        {
            m_informations.Add(new FriendInformation(info.charNo));
            CallOnUpdate();
        }

        public void RemoveFriend(long characterNumber)
        {
            m_informations.RemoveAll(info => info.CharacterNumber == characterNumber);
            CallOnUpdate();
        }

        public void Clear()
        {
            m_informations.Clear();
            CallOnUpdate();
        }

        public void CallOnUpdate() => onUpdateDelegate();
    }
}
