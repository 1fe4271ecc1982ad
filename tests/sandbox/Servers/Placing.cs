using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Standing a character somewhere in its field, as an operator's warp and the client's report of it would.</summary>
internal static class Placing
{
    /// <summary>
    /// Puts the character at <paramref name="at"/> on the server and reports the same place from its client, then
    /// waits until the server has handled that report. A report still on its way when the next placing happens would
    /// be measured from the new place and held to the character's pace, leaving it short of both.
    /// </summary>
    public static void Stand(SandboxServers servers, WireClient client, long charNo, Pos3D at)
    {
        int seen = servers.RequestsSeen(CSID.CS_CharacterMove);
        servers.Place(charNo, at);
        client.Send(new CS_CharacterMove { charNo = charNo, stPos = at, stPosTarget = at });
        Assert.True(SpinWait.SpinUntil(() => servers.RequestsSeen(CSID.CS_CharacterMove) > seen, TimeSpan.FromSeconds(10)),
            $"the server never handled the report of {at.fX}, {at.fZ}");
    }
}
