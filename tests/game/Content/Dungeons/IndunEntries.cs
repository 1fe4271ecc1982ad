using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>The player's dungeon entries as the server's entry list gives them, installed as the model the screens read.</summary>
internal static class IndunEntries
{
    public static void Install(params IndunEntryNode[] nodes)
    {
        var model = new IndunInformation();
        model.OnRecv_SC_IndunInfo(new SC_IndunInfo
        {
            result = E_RESULT.SUCCESSED,
            accrueRewardCounter = [default, default, default],
            eliteAccrueRewardCounter = [default, default, default],
            numOfNodes = nodes.Length,
            nodes = nodes,
        });
        UserDataStorage.IndunInfo.Value = model;
    }
}
