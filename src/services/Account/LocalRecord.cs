using System.Globalization;
using System.Text.Json.Nodes;
using Hearth;

namespace Ostrel.Services;

/// <summary>
/// What the phone would have sent to outside services (offerwall, tracking, achievements, crash reports), written as
/// one JSON line each to a file in the data folder instead. Credentials never reach it: a detail that names a token
/// or a pass, or that carries the secret the owner names (the current session token), is withheld.
/// </summary>
public sealed class LocalRecord(string file, Func<string>? secret = null)
{
    private readonly Lock m_gate = new();
    private bool m_failing;

    public string File { get; } = file;

    public void Write(string kind, string detail)
    {
        var line = new JsonObject { ["kind"] = kind, ["detail"] = Redacted(detail) }.ToJsonString();
        lock (m_gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(File)!);
                System.IO.File.AppendAllText(File, line + "\n");
                m_failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk or a folder that will not be written loses the lines meanwhile; the log says so once.
                if (!m_failing)
                    Log.Error($"The services' record could not be written to '{File}': {e.Message}");
                m_failing = true;
            }
        }
    }

    public IReadOnlyList<string> Lines()
    {
        lock (m_gate)
            return System.IO.File.Exists(File) ? System.IO.File.ReadAllLines(File) : [];
    }

    private string Redacted(string detail) =>
        detail.Contains("token", StringComparison.OrdinalIgnoreCase) || detail.Contains("pass", StringComparison.OrdinalIgnoreCase) || CarriesSecret(detail)
            ? "(" + detail.Length.ToString(CultureInfo.InvariantCulture) + " characters withheld)"
            : detail;

    private bool CarriesSecret(string detail) =>
        secret?.Invoke() is { Length: > 0 } value && detail.Contains(value, StringComparison.OrdinalIgnoreCase);
}
