using Hearth;

namespace Ostrel;

/// <summary>Writes the preference store to the data folder after a local choice changed, so it survives a crash or a kill.</summary>
internal static class LocalPreferences
{
    public static void Flush()
    {
        try
        {
            Preferences.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The local data could not be saved: " + e.Message);
        }
    }
}
