namespace Ostrel;

public static partial class UtilCode
{
    /// <summary>Creates each folder of the relative path under the working directory, outermost first.</summary>
    public static void CreateRelativeDirectoryIfItDoesNotExist(string relativePath)
    {
        string sofar = "";
        foreach (string piece in SplitString(relativePath, '/'))
        {
            sofar = sofar.Length == 0 ? piece : sofar + "/" + piece;
            string directory = Directory.GetCurrentDirectory() + "/" + sofar;
            if (!Directory.Exists(directory))
                Directory.CreateDirectory(directory);
        }
    }

    public static string ConvertRelativeResourcesPath(string path) => ConvertToRelativePath("Assets/Resources/", path);

    public static string ConvertRelativePatchResourcesPath(string path) => ConvertToRelativePath("Assets/PatchResources/", path);

    /// <summary>The path from the marker on; a path without the marker is an argument error.</summary>
    public static string ConvertToRelativePath(string rootPath, string path)
    {
        path = path.Replace('\\', '/');
        return path.Remove(0, path.IndexOf(rootPath, StringComparison.Ordinal));
    }
}
