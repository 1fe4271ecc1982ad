using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The field points of the map a player stands on, as the field map asks for them each time it opens. The sandbox's
/// fields earn no points yet, so every map reports its total of 0 and no newly obtained points.
/// </summary>
public sealed class FieldPointHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_FieldPoint>(CSID.CS_FieldPoint, OnFieldPoint);

    private void OnFieldPoint(Player player, CS_FieldPoint request)
    {
        if (player.Field is not { } field)
            return;
        player.Session.Send(new SC_FieldPoint { mapIndex = field.MapIndex, fieldPoint = 0, obtainPoint = 0 });
    }
}
