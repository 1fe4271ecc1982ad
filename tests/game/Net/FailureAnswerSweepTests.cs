using System.Reflection;
using QarnLib;
using Share;

namespace Ostrel.Tests.Net;

/// <summary>Every message the game connection's actor handles, answered with a failure code and with ids no table has.</summary>
public sealed class FailureAnswerSweepTests : ConnectionFixture
{
    private const uint UNKNOWN_ID = 987_654_321;

    private static Packet? Failing(ushort id)
    {
        var name = Enum.GetName(typeof(CSID), (CSID)id);
        var type = name is null ? null : typeof(CSID).Assembly.GetType("Share." + name);
        if (type is null || Activator.CreateInstance(type) is not Packet packet)
            return null;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(E_RESULT))
                field.SetValue(packet, E_RESULT.FAILED);
            else if (field.FieldType == typeof(uint))
                field.SetValue(packet, UNKNOWN_ID);
            else if (field.FieldType == typeof(int))
                field.SetValue(packet, (int)UNKNOWN_ID);
            else if (field.FieldType == typeof(long))
                field.SetValue(packet, (long)UNKNOWN_ID);
        }
        return packet;
    }

    [Fact]
    public void NoHandlerThrowsOnAFailureWithUnknownIds()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        var thrown = new List<string>();
        int driven = 0;
        foreach (var id in GameActor.RegisteredIds)
        {
            if (Failing(id) is not { } packet)
                continue;
            var buffer = new byte[1 << 16];
            try
            {
                packet.Serialize(new SerializerWriter(buffer));
            }
            catch (InvalidDataException)
            {
                // A record that needs a detail the sweep cannot invent never comes over the wire so.
                continue;
            }
            int before = Logged.Count;
            GameActor.PushPacket(session, id, buffer);
            GameActor.Update();
            driven++;
            // The headless test has no content: a handler that reads a table file on demand finds none, as a client
            // with a broken install would; that is the loader's failure, not the handler's.
            thrown.AddRange(Logged.Skip(before).Where(e => e.Message.Contains("Exception", StringComparison.Ordinal)
                    && !(e.Message.Contains("FileNotFoundException", StringComparison.Ordinal) && e.Message.Contains(".bytes'", StringComparison.Ordinal)))
                .Select(e => (CSID)id + ": " + e.Message.Split('\n')[0] + " " + string.Join(" | ", e.Message.Split('\n').Skip(1).Take(3))));
        }
        Assert.True(driven > 100, $"only {driven} handlers driven");
        Assert.True(thrown.Count == 0, string.Join("\n", thrown));
    }
}
