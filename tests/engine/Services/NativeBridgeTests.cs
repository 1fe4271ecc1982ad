/*
 * Tests both directions of the native bridge: calls and field reads go out to the installed
 * INativeBridge, and posted answers come back to a scene object found by name. Post only queues an
 * answer; stepping a frame delivers it by calling the named method on the object's behaviour.
 */
using Hearth.Tests.Core;

namespace Hearth.Tests.Services;

public sealed class NativeBridgeTests : EngineTest
{
    private sealed class Receiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void OnAnswer(string text) => Heard.Add(text);
    }

    private sealed class Bridge : INativeBridge
    {
        public List<string> Calls { get; } = [];

        public void Call(string method, string args, string callId) => Calls.Add(method + "|" + args + "|" + callId);

        public string? ReadField(string name) => name == "uuid" ? "abc" : null;
    }

    [Fact]
    public void WithoutABridgeCallsAreDroppedAndReadsAreEmpty()
    {
        Assert.False(NativeBridge.IsAvailable);
        // Passes by not throwing, as there is no bridge to record the call.
        NativeBridge.Call("anything", "[ ]", "Id2");
        Assert.Null(NativeBridge.ReadField("uuid"));
    }

    [Fact]
    public void CallsReachTheInstalledBridgeUntilReset()
    {
        var bridge = new Bridge();
        NativeBridge.Install(bridge);
        NativeBridge.Call("login", "[ \"9999\" ]", "Id2");
        Assert.Equal(["login|[ \"9999\" ]|Id2"], bridge.Calls);
        Assert.Equal("abc", NativeBridge.ReadField("uuid"));
        // The reset also removes the installed bridge, so it does not carry over into the next
        // start of the engine.
        Engine.Reset();
        Assert.False(NativeBridge.IsAvailable);
    }

    [Fact]
    public async Task AnswersArriveInALaterFrameOnTheNamedObject()
    {
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        var stranger = new SceneObject("Stranger").AddComponent<Receiver>();
        // Posts from a pool thread, yet the answer still waits for the frame stepped below.
        await Task.Run(() => NativeBridge.Post("Receiver", "OnAnswer", "one"), TestContext.Current.CancellationToken);
        // No object has this name. The answer is dropped but still leaves the queue, so Pending
        // ends at 0.
        NativeBridge.Post("Nobody", "OnAnswer", "lost");
        Assert.Empty(receiver.Heard);
        Host.StepFrames(1);
        Assert.Equal(["one"], receiver.Heard);
        Assert.Empty(stranger.Heard);
        Assert.Equal(0, NativeBridge.Pending);
    }
}
