using Share;

namespace Ostrel.Sandbox.Game;

public sealed class ChatHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ChatConnect>(CSID.CS_ChatConnect, OnChatConnect);

    /// <summary>The client names the public channel and guild it listens to; the answer repeats them.</summary>
    private static void OnChatConnect(Player player, CS_ChatConnect request) =>
        player.Session.Send(new SC_ChatConnect
        {
            eResult = E_RESULT.SUCCESSED,
            subscribeChannelNo = request.subscribeChannelNo,
            subscribeGuildNo = request.subscribeGuildNo,
        });
}
