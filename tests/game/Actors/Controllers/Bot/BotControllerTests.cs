using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Bot;

/// <summary>A bot that the server sends somewhere: it gives up when stuck, and bots sent to one point spread round it.</summary>
public sealed class BotControllerTests : CharacterTest
{
    private static BotController Bot(uint actorId, Vector3 at)
    {
        var bot = new SceneObject("Bot").AddComponent<TestBot>();
        bot.ActorID = actorId;
        bot.Transform.Position = at;
        var controller = bot.SceneObject.AddComponent<BotController>();
        controller.m_Owner = bot;
        controller.m_aiState = AIStateTypes.Move;
        return controller;
    }

    [Fact]
    public void StandingStillInMoveCountsFromTheFifthCheckAndMovingResetsTheCount()
    {
        var controller = Bot(1, new Vector3(3, 0, 3));
        var bot = controller.m_Owner!;

        // The first check only remembers where the bot stands.
        Assert.Equal([false, false, false, false, false, true, true], Enumerable.Range(0, 7).Select(_ => controller.CheckRunInPlace()));

        bot.Transform.Position = new Vector3(3, 0, 4);
        Assert.False(controller.CheckRunInPlace());
        controller.m_aiState = AIStateTypes.Idle;
        Assert.All(Enumerable.Range(0, 6), _ => Assert.False(controller.CheckRunInPlace()));
    }

    [Fact]
    public void ABotSentToAPlainPointLandsAheadOfThePlayersFacingAndEveryClientPicksTheSameSpot()
    {
        var input = new NavMeshBakeInput();
        input.AddOutline([new(0, 0), new(40, 0), new(40, 40), new(0, 40)], 0);
        NavMesh.AddData(NavMeshBaker.Bake("Open", input, agentRadius: 0.3f));
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        player.Transform.Rotation = Quaternion.Identity;
        var point = new Vector3(20, 0, 20);

        Vector3 Sent(uint actorId)
        {
            var bot = Bot(actorId, new Vector3(5, 0, 5));
            bot.m_originalColliderRadius = 0.5f;
            bot.Tolerence = 1.5f;
            // A random draw in between must not change where the bot goes.
            Hearth.Random.Range(0f, 1f);
            bot.SetMoveToFromServer(bot.m_Owner!.Transform.Position, point, 0);
            return bot.MoveToPosFromServer!.Value;
        }

        var first = Sent(7);
        var offset = first - point;
        Assert.Equal(4.5f, offset.Length(), 2);
        float degrees = MathF.Acos(Vector3.Dot(Vector3.Normalize(offset), Vector3.UnitZ)) * 180f / MathF.PI;
        Assert.InRange(degrees, 0f, 80f);
        Assert.Equal(first, Sent(7));

        // Chasing a target, or not moving, the bot goes where it was told.
        var chasing = Bot(8, new Vector3(5, 0, 5));
        chasing.SetMoveToFromServer(Vector3.Zero, point, 42);
        Assert.Equal(point, chasing.MoveToPosFromServer);
    }
}
