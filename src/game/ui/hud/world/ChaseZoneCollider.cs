using Hearth;
using Hearth.Graph;
using Hearth.Physics;

namespace Ostrel;

/// <summary>The outer trigger of a zone: it reports the player or a bot leaving the zone's chase radius.</summary>
[Authored]
public class ChaseZoneCollider : Behaviour, ITriggerHandler
{
    public Zone? m_zone;

    public Zone? Owner => m_zone;

    public void OnTriggerExit(Collider other)
    {
        if (!m_zone.IsAlive())
            return;
        CharacterObject? player = m_zone!.IsPlayerCollider(other);
        if (player.IsAlive())
        {
            m_zone.OnPlayerExit(player!);
            return;
        }
        BotObject? bot = m_zone.IsBotCollider(other);
        if (bot.IsAlive())
            m_zone.OnBotExit(bot!);
    }
}
