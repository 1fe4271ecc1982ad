using Hearth;
using Hearth.Rendering;
using Ostrel.Driver;

namespace Ostrel.Scenarios;

/// <summary>
/// A window picture a probe takes from inside the game, into <see cref="ScenarioPictures.Folder"/>. It is asked for in
/// one frame and written at the end of that frame's drawing; once it is written the probe logs its prefix and the
/// picture's name, which is how the scenario outside knows the file is there.
/// </summary>
public sealed class ProbePicture(string prefix)
{
    private string? m_name;

    /// <summary>Whether a picture has been asked for and not yet logged.</summary>
    public bool Asked => m_name != null;

    /// <summary>Asks for a picture of the window as this frame ends, an older file of that name deleted first.</summary>
    public void Take(string name)
    {
        var path = Path.Combine(ScenarioPictures.Folder, name);
        Directory.CreateDirectory(ScenarioPictures.Folder);
        File.Delete(path);
        ScreenCapture.CaptureScreenshot(path);
        m_name = name;
    }

    /// <summary>Whether the picture asked for is still to be written; the frame it is, logs it and is done with it.</summary>
    public bool Waiting()
    {
        if (m_name == null)
            return false;
        if (ScreenCapture.HasPending)
            return true;
        Debug.Log(prefix + m_name);
        m_name = null;
        return false;
    }

    /// <summary>Whether a player's log says that a probe logging with that prefix has written the picture of that name.</summary>
    public static bool Written(Player player, string prefix, string name) =>
        player.LogLines().Any(l => l.Contains(prefix + name, StringComparison.Ordinal));
}
