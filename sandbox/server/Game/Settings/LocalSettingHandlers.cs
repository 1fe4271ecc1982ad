using Share;

namespace Ostrel.Sandbox.Game;

public sealed class LocalSettingHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_LocalSettingUpdate>(CSID.CS_LocalSettingUpdate, OnLocalSettingUpdate);

    /// <summary>Keeps the kill and death texts the player chose on its selected character; nothing is answered.</summary>
    private void OnLocalSettingUpdate(Player player, CS_LocalSettingUpdate request)
    {
        if (player.Character is not { } character)
            return;
        character.KillMessageIndex = request.setting.onKillTextId;
        character.DeadMessageIndex = request.setting.onDeadTextId;
        Accounts.Save();
    }
}
