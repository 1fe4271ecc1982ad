using Hearth;

namespace Ostrel.Tests.App;

/// <summary>A phone account service that lets a guest in: every start-up call gets its successful answer.</summary>
internal sealed class GuestAccountBridge : INativeBridge
{
    private const string UserInfo = "{\"korvosn\":\"77\",\"korvoToken\":\"token\",\"korvoaCode\":\"AC\",\"pushAgree\":\"1\",\"korvosnUserInfo\":{\"memType\":9999,\"memID\":\"guest77\"}}";

    /// <summary>How many platform entries are refused as under maintenance before the service lets a guest in.</summary>
    public int Maintenance { get; set; }

    public void Call(string method, string args, string callId)
    {
        var answer = method switch
        {
            "enterMipo" when Maintenance > 0 && Maintenance-- > 0 => Answer(38, -9),
            "enterMipo" => Answer(38, 5001),
            "login" => Answer(9999, 0),
            "getUserInfo" => Answer(5, 0, UserInfo),
            _ => null,
        };
        if (answer is not null && callId != "")
            NativeBridge.Post("KorvoAccount", "OnResult", answer + "$" + callId);
    }

    public string? ReadField(string name) => null;

    private static string Answer(int tag, int error, string result = "{}") =>
        $"{{\"requestTag\":{tag},\"errorCode\":{error},\"result\":{result}}}";
}
