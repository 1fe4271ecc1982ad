using Hearth;
using Share;

namespace Ostrel;

public static partial class PacketFlow_PVP
{
    /// <summary>
    /// The honour of a kill: both amounts join the character's honour; a kill in the open field shows the sum, an
    /// infiltration's kill alone its own amount, and a kill worth nothing shows no popup.
    /// </summary>
    public static void SC_KillPlayerReward(SC_KillPlayerReward packet)
    {
        int first = packet.honorArr.Length > 0 ? packet.honorArr[0] : 0;
        int second = packet.honorArr.Length > 1 ? packet.honorArr[1] : 0;
        int sum = first + second;
        UserDataStorage.AccountInfo.Value?.AddHonor(sum);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        if (second >= 1)
            ShowHonor<UI_PlayerKill>(sum);
        else if (first >= 1)
            ShowHonor<UI_PlayerKill_Infiltration>(first);
    }

    private static void ShowHonor<T>(int honor) where T : UI_PlayerKillBase
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui.GetOrNewAsync<T>((_, created) =>
        {
            if (created is not T popup || !popup.IsAlive())
                return;
            popup.Honor = honor;
            popup.Open();
        });
    }
}
