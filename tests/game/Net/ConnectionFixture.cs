using Hearth;
using NNetwork;
using QarnLib;

namespace Ostrel.Tests.Net;

/// <summary>The network manager and the connection-state component in a headless scene, with no server behind them.</summary>
public abstract class ConnectionFixture : EngineTest
{
    protected ConnectionFixture()
    {
        NetworkManager.ChangeServerInfo = NetworkManager.ServerInfomation.Empty;
        var root = new SceneObject("Network");
        Network = root.AddComponent<NetworkManager>();
        Handler = root.AddComponent<DisconnectHandler>();
        Host.StepFrames(1);
    }

    protected NetworkManager Network { get; }

    protected DisconnectHandler Handler { get; }

    protected GameServerHandler GameActor => (GameServerHandler)Network.GameServerActor!;

    protected LoginServerHandler LoginActor => (LoginServerHandler)Network.LoginServerActor!;

    /// <summary>Opens a game connection whose session the tests then report events on, as the library would.</summary>
    protected Session OpenGameSession()
    {
        Assert.True(Network.ConnectGameServer("127.0.0.1", LoopbackPorts.Closed));
        return Network.GameServerConnector!.Session!;
    }
}
