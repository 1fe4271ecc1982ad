using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>The mail mark on a reward item that still lies in the mailbox.</summary>
public class UI_ItemExpressionMail : UI_ItemExpression
{
    public Image? m_mailImage;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        bool inMail = itemClientData is not null && itemClientData.RewardProperties.IsReward && itemClientData.RewardProperties.IsInMail;
        ItemArt.Show(m_mailImage, inMail);
    }
}
