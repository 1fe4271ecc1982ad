using System.Text.Json;
using System.Text.Json.Serialization;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox;

/// <summary>
/// How the sandbox's servers are set up, kept in the data folder beside the members so that a restart over that folder
/// plays on alike. A setting that was never written takes its default; the file is one JSON object.
/// </summary>
public sealed record SandboxSettings
{
    public const string FILE_NAME = "settings.json";

    private static readonly JsonSerializerOptions s_options = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The tutorials a character bought on the creation screen starts with: every one, as a player of the sandbox meets them.</summary>
    public TutorialOffer NewCharacterTutorials { get; init; } = TutorialOffer.All;

    /// <summary>The settings kept in <paramref name="dataFolder"/>; the defaults when none were written.</summary>
    public static SandboxSettings Read(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FILE_NAME);
        if (!File.Exists(file))
            return new SandboxSettings();
        try
        {
            return JsonSerializer.Deserialize<SandboxSettings>(File.ReadAllBytes(file), s_options) ?? throw new InvalidDataException($"{file} holds no settings");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file} is not a readable settings file: {e.Message}", e);
        }
    }

    /// <summary>Writes the settings into <paramref name="dataFolder"/> whole, or leaves the earlier file as it was.</summary>
    public void Write(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        WholeFile.Replace(Path.Combine(dataFolder, FILE_NAME), JsonSerializer.SerializeToUtf8Bytes(this, s_options));
    }
}
