/*
 * Counts the bytes arriving at a loopback server to check that AreaEntrance resends the player's
 * area only while the player has one. The constructor sets up the scene table, model, player and
 * current scene before it opens the server, and Dispose clears the characters and closes the
 * server before the base.
 */
using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Net;

namespace Ostrel.Tests.World;

/// <summary>Telling the server again where the player stands, as after a reconnection.</summary>
public sealed class AreaResendTests : TrafficFixture, IDisposable
{
    private const int Field = 1001;

    private readonly LoopbackGameServer m_server;
    private readonly CharacterObject m_player;
    private readonly AreaEntrance m_entrance = new();

    public AreaResendTests()
    {
        SceneTables.Write(new SceneData { SceneID = Field, Type = SceneData.SceneType.Field, SceneFileName = "F1", SceneName = "들판" });
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        m_player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        m_player.ActorID = 42;
        App.GameAppTests.IntroUsed = true;
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(Field);
        m_server = new LoopbackGameServer(Network, Host);
    }

    public new void Dispose()
    {
        m_entrance.Dispose();
        CharacterManager.ClearCharacterList();
        m_server.Dispose();
        base.Dispose();
    }

    private int ReceivedBytes(int firstByteWithinMs = 200) => m_server.ReceivedBytes(firstByteWithinMs);

    [Fact]
    public void TheAreaIsToldAgainOnlyWhileThePlayerStandsInOne()
    {
        Assert.Equal(-1, m_player.AreaID);
        // An AreaID of -1 means no area, so the resend must put nothing on the wire.
        m_entrance.ResendCurrentAreaToServer();
        Assert.Equal(0, ReceivedBytes());

        m_player.OnAreaChanged(7);
        // Takes in what the area change itself may have sent, so that it isn't counted as the
        // resend's.
        ReceivedBytes();
        m_entrance.ResendCurrentAreaToServer();
        Assert.True(ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the area's notice reached the server");
    }
}
