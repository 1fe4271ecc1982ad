/*
 * Writes the server's answers to cheat commands into the models the session already holds.
 * CheatManager registers one command object per cheat type in its OnCreate; its OnRecv finds the
 * object by the packet's type and calls RecievePacket unless the result is FAILED. Each override
 * reads only the part of the packet that its type fills, stores it in the account, the player's
 * character or the reputation, and then notifies listeners. The ranking command works differently:
 * it discards cached data instead of storing the answer.
 */
using Hearth;
using Share;

namespace Ostrel;

public partial class CheatManager
{
    /// <summary>What a cheat answer changes in the session's models; the base changes nothing.</summary>
    public class Command(E_CHEAT_TYPE cheatType)
    {
        public E_CHEAT_TYPE CheatType { get; } = cheatType;

        /// <summary>
        /// Does nothing, which suits the types registered with Command_Empty: their answer only
        /// leads to the message boxes of OnRecv.
        /// </summary>
        public virtual void RecievePacket(SC_Cheat packet)
        {
        }

        protected static AccountInformation Account => UserDataStorage.AccountInfo.Value;

        /// <summary>
        /// Call this after the model is written, so that listeners read the new values.
        /// </summary>
        protected static void NotifyAccount() => UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
    }

    public class Command_Empty(E_CHEAT_TYPE cheatType) : Command(cheatType);

    public class Command_UserCash(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        public override void RecievePacket(SC_Cheat packet)
        {
            if (Account.SelectedRealm is { } realm)
                realm.UserCash = packet.cheatUserMoney.userCash;
            NotifyAccount();
        }
    }

    public class Command_Coin(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        public override void RecievePacket(SC_Cheat packet)
        {
            // The coin arrives in the character part of the packet but is kept on the realm; with
            // no realm selected it is dropped and the notification still goes out.
            if (Account.SelectedRealm is { } realm)
                realm.Coin = packet.cheatCharMoney.coin;
            NotifyAccount();
        }
    }

    public class Command_CharacterCash(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        public override void RecievePacket(SC_Cheat packet)
        {
            Account.UpdateCharacterCash(packet.cheatCharMoney.charCash);
            NotifyAccount();
        }
    }

    public class Command_Honor(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        public override void RecievePacket(SC_Cheat packet)
        {
            Account.SelectedCharacter?.UpdateHonor(packet.cheatCharMoney.honor);
            NotifyAccount();
        }
    }

    /// <summary>The player's experience, and its class and the status of the new level applied with the level-up shown at once.</summary>
    public class Command_Character(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        /// <summary>
        /// Registered for both CHARACTER_LV and CHARACTER_EXP, so either answer is read for its
        /// experience and its level.
        /// </summary>
        public override void RecievePacket(SC_Cheat packet)
        {
            var player = CharacterManager.Player;
            if (player.IsAlive())
            {
                var data = player!.CharacterData;
                data.Exp.Value = packet.cheatCharacterLv.exp;
                data.SetTableData(data.Record);
                // The row is found by the character's table index and the answered level; a level
                // without a row keeps the old status while the new experience stays.
                if (Singleton<CharacterStatusDataTable>.instance.GetItem(data.CharacterTableIndex, packet.cheatCharacterLv.lv) is { } status)
                    data.SetCharacterStatusData(status, true);
            }
            NotifyAccount();
        }
    }

    public class Command_Character_Rpt(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        /// <summary>
        /// Serves both reputation types, so points and level are set together whichever of the two
        /// was sent.
        /// </summary>
        public override void RecievePacket(SC_Cheat packet)
        {
            UserDataStorage.ReputationInfo.Value.SetReputation(packet.cheatCharacterRptLv.rpt, packet.cheatCharacterRptLv.rptlv, false);
            UserDataStorage.ReputationInfo.NotifyValueChange(ParameterType.None);
        }
    }

    /// <summary>Empties both ranking caches, so the ranking screens ask the server again.</summary>
    public class Command_Rank(E_CHEAT_TYPE cheatType) : Command(cheatType)
    {
        /// <summary>
        /// Nothing in the packet is read; its arrival alone is the signal.
        /// </summary>
        public override void RecievePacket(SC_Cheat packet)
        {
            var rank = UserDataStorage.RankInfo;
            rank.Board.Value = new RankInformation.RankBoardInfo();
            rank.Detail.Value = new RankInformation.RankDetailInfo();
        }
    }
}
