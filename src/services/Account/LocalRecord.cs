using System.Globalization;
using System.Text.Json.Nodes;

namespace Ostrel.Services;

/// <summary>
/// What the phone would have sent to outside services (offerwall, tracking, achievements, crash reports), written as
/// one JSON line each to a file in the data folder instead. Credentials never reach it.
/// </summary>
public sealed class LocalRecord(string file)
{
    private readonly Lock m_gate = new();

    public string File { get; } = file;

    public void Write(string kind, string detail)
    {
        var line = new JsonObject { ["kind"] = kind, ["detail"] = Redacted(detail) }.ToJsonString();
        lock (m_gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(File)!);
            System.IO.File.AppendAllText(File, line + "\n");
        }
    }

    public IReadOnlyList<string> Lines()
    {
        lock (m_gate)
            return System.IO.File.Exists(File) ? System.IO.File.ReadAllLines(File) : [];
    }

    private static string Redacted(string detail) =>
        detail.Contains("token", StringComparison.OrdinalIgnoreCase) || detail.Contains("pass", StringComparison.OrdinalIgnoreCase)
            ? "(" + detail.Length.ToString(CultureInfo.InvariantCulture) + " characters withheld)"
            : detail;
}
