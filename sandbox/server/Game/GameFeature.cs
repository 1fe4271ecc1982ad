using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// One feature of a game server: the requests it answers, registered with the actor when the server starts, and the
/// rules and state that only it needs. Its handlers run under the world's lock; what they pay or charge goes through
/// the world's <see cref="Ledger"/>, and what they change is kept by calling the book's Save before answering.
/// </summary>
public abstract class GameFeature(GameActor actor)
{
    protected GameActor Actor { get; } = actor;

    protected GameWorld World => Actor.World;

    protected AccountBook Accounts => Actor.World.Accounts;

    protected Ledger Ledger => Actor.World.Ledger;

    /// <summary>Registers the feature's requests with the actor; called once, in the actor's constructor.</summary>
    public abstract void Register();

    /// <summary>A request that needs a player, refused by closing the connection when it comes first or fails.</summary>
    protected void OnPlayer<T>(CSID id, Action<Player, T> handler) where T : Packet, new() => Actor.OnPlayer(id, handler);

    /// <summary>A request that may come before the account inquiry.</summary>
    protected void On<T>(CSID id, Action<Session, T> handler) where T : Packet, new() => Actor.On(id, handler);

    /// <summary>The status of every preset, after a change to what they wear or hold.</summary>
    protected static void SendStatus(Player player, CharacterRow character)
    {
        for (int preset = 0; preset < ItemRules.PRESET_KINDS; preset++)
            player.Session.Send(new SC_CharacterStatus { charNo = character.CharNo, presetIdx = (byte)preset, statusData = CharacterSheet.Status(character, preset) });
    }
}
