using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Bot;

/// <summary>A bot that the server sends somewhere it cannot reach gives up after standing still a few frames.</summary>
public sealed class BotControllerTests : EngineTest
{
    [Fact]
    public void StandingStillInMoveCountsFromTheFifthCheckAndMovingResetsTheCount()
    {
        var bot = new SceneObject("Bot").AddComponent<TestBot>();
        var controller = bot.SceneObject.AddComponent<BotController>();
        controller.m_Owner = bot;
        controller.m_aiState = AIStateTypes.Move;
        bot.Transform.Position = new Vector3(3, 0, 3);

        // The first check only remembers where the bot stands.
        Assert.Equal([false, false, false, false, false, true, true], Enumerable.Range(0, 7).Select(_ => controller.CheckRunInPlace()));

        bot.Transform.Position = new Vector3(3, 0, 4);
        Assert.False(controller.CheckRunInPlace());
        controller.m_aiState = AIStateTypes.Idle;
        Assert.All(Enumerable.Range(0, 6), _ => Assert.False(controller.CheckRunInPlace()));
    }
}
