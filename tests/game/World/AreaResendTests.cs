using System.Net;
using System.Net.Sockets;
using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Net;

namespace Ostrel.Tests.World;

/// <summary>Telling the server again where the player stands, as after a reconnection.</summary>
public sealed class AreaResendTests : TrafficFixture, IDisposable
{
    private const int Field = 1001;

    private readonly TcpListener m_server = new(IPAddress.Loopback, 0);
    private readonly Socket m_accepted;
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
        m_server.Start();
        Assert.True(Network.ConnectGameServer("127.0.0.1", ((IPEndPoint)m_server.LocalEndpoint).Port));
        m_accepted = m_server.AcceptSocket();
        // The connect completes on a pool thread, which a busy machine can hold back longer than a few frames.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Network.IsGameServerConnected && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.StepFrames(1);
            Thread.Sleep(1);
        }
        Assert.True(Network.IsGameServerConnected, $"not connected after {waited.Elapsed.TotalSeconds:0.0} s");
        Host.StepFrames(1);
        ReceivedBytes();
    }

    public new void Dispose()
    {
        m_entrance.Dispose();
        CharacterManager.ClearCharacterList();
        m_accepted.Dispose();
        m_server.Stop();
        base.Dispose();
    }

    /// <summary>
    /// What has reached the server's end since the last look, waiting up to <paramref name="firstByteWithinMs"/> for the
    /// first byte (a busy machine can hold a write back for longer than the short look that proves nothing came).
    /// </summary>
    private int ReceivedBytes(int firstByteWithinMs = 200)
    {
        int total = 0;
        var buffer = new byte[4096];
        int wait = firstByteWithinMs * 1000;
        while (m_accepted.Poll(wait, SelectMode.SelectRead) && m_accepted.Available > 0)
        {
            total += m_accepted.Receive(buffer);
            wait = 200_000;
        }
        return total;
    }

    [Fact]
    public void TheAreaIsToldAgainOnlyWhileThePlayerStandsInOne()
    {
        Assert.Equal(-1, m_player.AreaID);
        m_entrance.ResendCurrentAreaToServer();
        Assert.Equal(0, ReceivedBytes());

        m_player.OnAreaChanged(7);
        ReceivedBytes();
        m_entrance.ResendCurrentAreaToServer();
        Assert.True(ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the area's notice reached the server");
    }
}
