using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Primitives;

namespace Ostrel.Sandbox.Patch;

/// <summary>
/// The published folder as the patch server offers it: regular files only. A file that is a symbolic link, or that
/// lies below a linked folder, reads as missing, since a link can point anywhere on the machine.
/// </summary>
public sealed class RegularFileProvider(string root) : IFileProvider, IDisposable
{
    private readonly string m_root = Path.GetFullPath(root);
    private readonly PhysicalFileProvider m_files = new(Path.GetFullPath(root));

    public IFileInfo GetFileInfo(string subpath)
    {
        var file = m_files.GetFileInfo(subpath);
        if (!file.Exists || file.IsDirectory || file.PhysicalPath is not { } path || !IsRegularBelowRoot(path))
            return new NotFoundFileInfo(subpath);
        return file;
    }

    /// <summary>Folders are never listed.</summary>
    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => m_files.Watch(filter);

    // Every step from the root down to the file is looked at, the file itself included.
    private bool IsRegularBelowRoot(string path)
    {
        var relative = Path.GetRelativePath(m_root, path);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            return false;
        var step = m_root;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            step = Path.Combine(step, part);
            FileSystemInfo info = Directory.Exists(step) ? new DirectoryInfo(step) : new FileInfo(step);
            if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                return false;
        }
        return File.GetAttributes(path) is var attributes && !attributes.HasFlag(FileAttributes.Directory) && !attributes.HasFlag(FileAttributes.Device);
    }

    public void Dispose() => m_files.Dispose();
}
