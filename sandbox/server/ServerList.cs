using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrel.Sandbox;

/// <summary>
/// The client's built-in server list as a file: login, table patch, asset patch and chat servers, each list under the
/// name the client reads it by, and the server buttons its login screen offers, each naming one login, table patch and
/// asset patch server of those lists. Written whole to a temporary file and moved into place, so a client never reads half.
/// </summary>
public sealed record ServerList(
    [property: JsonPropertyName("LoginServerInfoList")] IReadOnlyList<ServerList.LoginServer> Login,
    [property: JsonPropertyName("TablePatchServerInfoList")] IReadOnlyList<ServerList.TablePatchServer> TablePatch,
    [property: JsonPropertyName("AssetBundlePatchServerInfoList")] IReadOnlyList<ServerList.AssetPatchServer> AssetPatch,
    [property: JsonPropertyName("ChattingServerInfoList")] IReadOnlyList<ServerList.ChatServer> Chat,
    [property: JsonPropertyName("LoginButtonInfos")] IReadOnlyList<ServerList.LoginButton> Buttons)
{
    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    /// <summary>
    /// The address of the platform account service that the desktop's account bridge logs guests in with; the game
    /// itself does not read it.
    /// </summary>
    [JsonPropertyName("AccountServiceUrl")]
    public string AccountService { get; init; } = "";

    public void Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(this, s_json));
        File.Move(temporary, full, overwrite: true);
    }

    public static ServerList Read(string path) =>
        JsonSerializer.Deserialize<ServerList>(File.ReadAllText(path), s_json)
        ?? throw new InvalidDataException($"{path} holds no server list");

    public sealed record LoginServer(
        [property: JsonPropertyName("m_Name")] string Name,
        [property: JsonPropertyName("m_IP")] string Address,
        [property: JsonPropertyName("m_Port")] int Port,
        [property: JsonPropertyName("m_BoardAddressPrefix")] string BoardAddressPrefix);

    public sealed record TablePatchServer(
        [property: JsonPropertyName("m_Name")] string Name,
        [property: JsonPropertyName("m_UploadUrl")] string UploadUrl,
        [property: JsonPropertyName("m_DownloadUrl")] string DownloadUrl);

    public sealed record AssetPatchServer(
        [property: JsonPropertyName("m_Name")] string Name,
        [property: JsonPropertyName("m_Url")] string Url);

    public sealed record ChatServer(
        [property: JsonPropertyName("m_Name")] string Name,
        [property: JsonPropertyName("m_IP")] string Address,
        [property: JsonPropertyName("m_Port")] int Port);

    public sealed record LoginButton(
        [property: JsonPropertyName("LoginServerName")] string LoginServerName,
        [property: JsonPropertyName("TablePatchServerName")] string TablePatchServerName,
        [property: JsonPropertyName("AssetBundlePatchServerName")] string AssetBundlePatchServerName);
}
