using System.Text.Json;
using Hearth;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel;

/// <summary>
/// The built-in server list as the build ships it: a JSON document with the four server lists under their field names,
/// and the server buttons of the login screen that the start-up scene offers for them.
/// </summary>
public sealed class ServerListFile
{
    // A resolver of its own keeps these options from sharing the process-wide metadata cache of equal options,
    // which would hold this code's types after a client made of it is gone.
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public LoginServerInfo[]? LoginServerInfoList;
    public TablePatchServerInfo[]? TablePatchServerInfoList;
    public AssetBundlePatchServerInfo[]? AssetBundlePatchServerInfoList;
    public ChattingServerInfo[]? ChattingServerInfoList;
    public UI_DummyLogin.LoginButtonInfo[]? LoginButtonInfos;

    /// <summary>Reads the document; a missing, unreadable or malformed file gives an empty list, with the reason logged.</summary>
    public static ServerListFile Read(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Error($"The server list '{path}' does not exist; no server can be chosen.");
            return new ServerListFile();
        }
        try
        {
            return JsonSerializer.Deserialize<ServerListFile>(File.ReadAllText(path), s_json) ?? new ServerListFile();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The server list '{path}' cannot be read: {e.Message}");
            return new ServerListFile();
        }
    }

    /// <summary>Fills <paramref name="target"/> with the four lists, leaving out entries the file left empty.</summary>
    public void ApplyTo(ServerInformations target)
    {
        target.LoginServerInfoList = [.. (LoginServerInfoList ?? []).Where(e => e is not null)];
        target.TablePatchServerInfoList = [.. (TablePatchServerInfoList ?? []).Where(e => e is not null)];
        target.AssetBundlePatchServerInfoList = [.. (AssetBundlePatchServerInfoList ?? []).Where(e => e is not null)];
        target.ChattingServerInfoList = [.. (ChattingServerInfoList ?? []).Where(e => e is not null)];
    }

    public UI_DummyLogin.LoginButtonInfo[] Buttons() => [.. (LoginButtonInfos ?? []).Where(e => e is not null)];
}
