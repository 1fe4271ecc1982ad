using Hearth;
using Hearth.Assets;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Services;

namespace Ostrel.Client;

/// <summary>
/// The one way into the game, for the window and for scenarios alike: hands the client its folders, starts the engine
/// on the given host and opens the start-up scene.
/// </summary>
public static class ClientApp
{
    /// <summary>The first scene the client shows.</summary>
    public const string StartScene = "Intro";

    /// <summary>Prepares the client on <paramref name="host"/>; the start-up scene opens at the end of the first frame.</summary>
    public static void Start(IHost host, ClientOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        var data = Path.GetFullPath(options.DataFolder);
        Directory.CreateDirectory(data);
        ClientFolders.DataFolder = data;
        ClientFolders.ServerListFile = string.IsNullOrEmpty(options.ServerListFile) ? "" : Path.GetFullPath(options.ServerListFile);
        TableHelper.PersistentDataPath = data;
        // Archives kept by version belong to the player's own folder, like the downloaded ones.
        Hearth.Assets.ArchiveCache.Folder = Path.Combine(data, "archive-cache");
        Engine.Start(host);
        ClientLogFile.Open(data, Time.WallTime.LocalDateTime);
        // The preferences live in the host's data folder: one that is not the player's would mix the profiles.
        if (!string.Equals(Path.GetFullPath(host.Platform.DataFolder), data, StringComparison.Ordinal))
            Log.Error($"The host keeps its data in '{host.Platform.DataFolder}', not in the player's folder '{data}'.");
        AddBuiltInResources(options.BuiltInArchive);
        // The engine knows only "Default"; every UI layer and sub-layer lookup reads the game's own list.
        SortingLayers.Set(UtilCode.UI.SortingLayerNames);
        // Likewise the physics layers, which scene code finds by name.
        ProjectLayers.Apply();
        // The phone's account service and its neighbours, stood in for on this machine.
        DesktopAccountService.Install(data, new CanvasAccountPanels(), ClientFolders.ServerListFile);
        // The window draws the canvas UI over the cameras' pictures.
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        if (Scenes.Exists(StartScene))
            Scenes.Load(StartScene);
        else
            Log.Warning($"The start-up scene '{StartScene}' does not exist yet; the window stays empty.");
    }

    /// <summary>What ships inside the application: without it the start-up scene cannot open, which the log says.</summary>
    private static void AddBuiltInResources(string path)
    {
        // None named: a host that registers its own start-up scene.
        if (string.IsNullOrEmpty(path))
            return;
        if (!File.Exists(path))
        {
            Log.Error($"The built-in resources '{path}' are missing; the start-up scene cannot open.");
            return;
        }
        try
        {
            BuiltInResources.AddArchive(Archive.Open(Path.GetFullPath(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArchiveFormatException)
        {
            Log.Error($"The built-in resources '{path}' cannot be read: {e.Message}");
        }
    }

    /// <summary>Starts the client and runs frames until the window closes or the game quits.</summary>
    public static void Run(IHost host, ClientOptions options)
    {
        Start(host, options);
        if (host is DesktopHost desktop)
            desktop.Run();
        else
            Engine.Run();
    }
}
