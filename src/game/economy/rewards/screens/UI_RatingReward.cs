using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The short announcement of a reward just obtained: one sentence for its kind with its icon. The first release of a
/// touch anywhere closes it.
/// </summary>
public class UI_RatingReward : UIPopupTweenSeq
{
    public Label? m_message;
    public UI_RewardIcon? m_rewardIcon;

    private static readonly Dictionary<E_REWARD_TYPE, StringCommand> m_rewardString = new()
    {
        [E_REWARD_TYPE.NONE] = new StringCommand_Default(),
        [E_REWARD_TYPE.COIN] = new StringCommand_Coin(),
        [E_REWARD_TYPE.CHAR_CASH] = new StringCommand_Cash(),
        [E_REWARD_TYPE.ITEM] = new StringCommand_Item(),
        [E_REWARD_TYPE.PACKAGE] = new StringCommand_Package(),
        [E_REWARD_TYPE.HONOR] = new StringCommand_Honor(),
    };

    public override bool Instant => true;

    public void UpdateView(RewardInformation rewardInfo, string displayName)
    {
        var view = ItemClientData.CreateRewardItem(rewardInfo, UI_RewardPopupUtility.SelectedCharacterIndex());
        string name = string.IsNullOrEmpty(displayName) ? ViewName(view) : displayName;
        if (m_message.IsAlive())
            m_message.Text = Sentence(rewardInfo.Type, name, rewardInfo.Amount);
        if (m_rewardIcon.IsAlive())
            m_rewardIcon.UpdateView(view);
    }

    /// <summary>The sentence of a reward kind; a kind without words of its own takes the plain one.</summary>
    public static string Sentence(E_REWARD_TYPE type, string name, int amount) =>
        (m_rewardString.GetValueOrDefault(type) ?? m_rewardString[E_REWARD_TYPE.NONE]).Generate([name, amount]);

    // A reward that makes no view, with no name given, is announced by the name of its kind.
    private static string ViewName(ItemClientData? view)
    {
        if (view is null || view.ItemData is null)
            return "";
        return view.ItemName;
    }

    protected override void Update()
    {
        if (closed || !Input.GetMouseButtonUp(0))
            return;
        // Ends at once, without the closing animation.
        closed = true;
        OnClose();
    }

    public abstract class StringCommand
    {
        /// <summary>Entry 0 is the display name, entry 1 the amount as a 32-bit integer.</summary>
        public abstract string Generate(object[] args);

        protected static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
    }

    public class StringCommand_Default : StringCommand
    {
        public override string Generate(object[] args) => Format("{0}을(를) 획득하였습니다.", args[0]);
    }

    public class StringCommand_Coin : StringCommand
    {
        public override string Generate(object[] args) => Format("{0} 골드를 획득하였습니다.", args[1]);
    }

    public class StringCommand_Cash : StringCommand
    {
        public override string Generate(object[] args) => Format("{0} 루비를 획득하였습니다.", args[1]);
    }

    public class StringCommand_Honor : StringCommand
    {
        public override string Generate(object[] args) => Format("{0} 명예를 획득하였습니다.", args[1]);
    }

    public class StringCommand_Item : StringCommand
    {
        public override string Generate(object[] args) =>
            (int)args[1] >= 1 ? Format("{0} {1}개를 획득하였습니다.", args[0], args[1]) : Format("{0}을(를) 획득하였습니다.", args[0]);
    }

    public class StringCommand_Package : StringCommand
    {
        public override string Generate(object[] args) => Format("{0} {1}개를 획득하였습니다.", args[0], args[1]);
    }
}
