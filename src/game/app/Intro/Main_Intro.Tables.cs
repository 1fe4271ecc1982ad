using System.Collections;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class Main_Intro
{
    public IEnumerator CoPatchTable(PatchEventArgs e, TablePatchInfoEventArgs tablePatchInfo)
    {
        var dataFolder = Path.GetFullPath(TableHelper.PersistentDataPath);
        var listPath = Path.Combine(dataFolder, TableFileInfoCollection.FileName);
        var server = ChosenTablePatchServer();
        var queue = new Queue<TableInstDownLoadInfo>();
        // Two entries naming one file would have two downloads write it at once: the file is fetched once.
        var queued = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in tablePatchInfo.TableFileInfo)
        {
            var local = LocalTablePath(dataFolder, info);
            if (local is null)
            {
                Fail(e, MSG_5_1);
                yield break;
            }
            if (!queued.Add(local) || IsLocalCopyCurrent(local, info))
                continue;
            var url = (server?.m_DownloadUrl ?? "") + tablePatchInfo.Version + "/" + info.FileName + ".bytes";
            queue.Enqueue(new TableInstDownLoadInfo(info, local, url));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(local)!);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A listed folder that the file system refuses (a file in its place, a name too long) fails the patch.
                Log.Warning($"The folder of the table '{info}' cannot be made: {error.Message}");
                Fail(e, MSG_5_1);
                yield break;
            }
        }

        if (queue.Count > 0)
        {
            var progress = new TableDownloadInfo([]) { AllFileCount = queue.Count };
            var running = new List<FrameTask>();
            for (var i = 0; i < MAX_DOWNLOAD_TASK; i++)
            {
                var task = new TableDownloadTask(queue);
                progress.Tasks.Add(task);
                running.Add(StartTask(CO_ProcessDownloadTask(task, progress)));
            }
            while (true)
            {
                if (progress.IsError)
                {
                    // The other downloads stop here, so that the next attempt never writes a file twice at once.
                    foreach (var task in running)
                        StopTask(task);
                    Fail(e, MSG_5_1);
                    CrashReporter.LeaveBreadcrumb("PatchTable Error : " + progress.Error);
                    CrashReporter.FailUserflow(USERFLOW_PATCH_TABLE);
                    yield break;
                }
                if (progress.DownloadFileCount != progress.AllFileCount)
                {
                    SetProgressFill((float)progress.DownloadFileCount / progress.AllFileCount);
                    SetProgressText(string.Format("{0}/{1} ({2}%)", progress.DownloadFileCount, progress.AllFileCount,
                        (int)((progress.DownloadFileCount + 1f) / progress.AllFileCount * 100f)));
                }
                else
                {
                    if (progress.AllFileCount >= 10)
                        GC.Collect();
                    yield return null;
                    break;
                }
                yield return null;
            }
        }
        else
        {
            yield return null;
        }

        SetProgressText("Check Data - Complete");
        yield return null;

        try
        {
            using var writer = new BinaryWriter(File.Create(listPath));
            TableFileInfoCollection.Write(writer, tablePatchInfo.TableFileInfo);
        }
        catch (Exception error)
        {
            Log.Warning("The table file list cannot be written: " + error.Message);
            Fail(e, MSG_5_2);
            yield break;
        }

        DeleteStaleTables(dataFolder, listPath, tablePatchInfo.TableFileInfo);

        try
        {
            TableHelper.LoadPool();
        }
        catch (Exception error)
        {
            Log.Warning("The tables cannot be loaded: " + error.Message);
            Fail(e, MSG_5_3);
            yield break;
        }
        yield return null;
    }

    /// <summary>Whether the table on disk is the listed one; a copy that cannot be read is fetched again.</summary>
    private static bool IsLocalCopyCurrent(string local, TableFileInfo info)
    {
        try
        {
            return File.Exists(local) && TableFileInfo.GetMD5Hash(File.ReadAllBytes(local)).AsSpan().SequenceEqual(info.Hash);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The table file '{local}' cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>Where a listed table lives, or none when its name would lead out of the data folder.</summary>
    public static string? LocalTablePath(string dataFolder, TableFileInfo info)
    {
        var root = Path.GetFullPath(dataFolder);
        if (Path.IsPathRooted(info.SubDirectory) || Path.IsPathRooted(info.FileName) || string.IsNullOrEmpty(info.FileName)
            || HasControlCharacter(info.SubDirectory) || HasControlCharacter(info.FileName))
            return null;
        var folder = string.IsNullOrEmpty(info.SubDirectory) ? root : Path.GetFullPath(Path.Combine(root, info.SubDirectory));
        var path = Path.GetFullPath(Path.Combine(folder, info.FileName + ".bytes"));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal) ? path : null;
    }

    // A null or other control character is no part of a file name; the file system would refuse the path outright.
    private static bool HasControlCharacter(string? name) => name is not null && name.Any(char.IsControl);

    /// <summary>
    /// Deletes the table files of the data folder that the list no longer names. A file is matched by its whole folder
    /// below the data folder, so a listed table in a nested folder is never taken for a stale one.
    /// </summary>
    public static void DeleteStaleTables(string dataFolder, string listPath, TableFileInfoCollection list)
    {
        var root = Path.GetFullPath(dataFolder);
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in list)
        {
            if (LocalTablePath(root, info) is { } path)
                kept.Add(path);
        }
        foreach (var file in Directory.EnumerateFiles(root, "*.bytes", SearchOption.AllDirectories))
        {
            var full = Path.GetFullPath(file);
            if (string.Equals(full, Path.GetFullPath(listPath), StringComparison.Ordinal) || kept.Contains(full))
                continue;
            try
            {
                File.Delete(full);
            }
            catch (IOException error)
            {
                Log.Warning($"A stale table file '{full}' cannot be deleted: {error.Message}");
            }
        }
    }

    public IEnumerator CO_ProcessDownloadTask(TableDownloadTask task, TableDownloadInfo downloadProgressInfo)
    {
        yield return null;
        while (task.TableInstDownLoadInfos.TryDequeue(out var entry))
        {
            CrashReporter.LeaveBreadcrumb("DownloadTable:" + entry.m_url);
            // The flags are cleared before the download starts: a fast completion must not be lost.
            task.IsDone = false;
            task.IsError = false;
            // Disposed however the task ends, also when the patch stops it: an abandoned download must not go on
            // writing a file that the next attempt fetches again.
            using var client = new AssetFileDownload();
            try
            {
                client.DownloadFileCompleted += task.DownloadFileCompleted;
                client.DownloadProgressChanged += task.DownloadProgressChanged;
                client.DownloadFileAsync(entry.m_url, entry.m_fileName);
            }
            catch (Exception error)
            {
                // A download that cannot even start fails the patch instead of leaving it waiting.
                Log.Warning($"The table download '{entry.m_url}' cannot start: {error.Message}");
                task.IsError = true;
            }
            while (!task.IsDone && !task.IsError)
            {
                yield return null;
                client.Poll();
            }
            if (task.IsError)
            {
                downloadProgressInfo.IsError = true;
                downloadProgressInfo.Error = MSG_TABLE_DOWNLOAD;
                downloadProgressInfo.Tasks.Remove(task);
                yield break;
            }
            downloadProgressInfo.DownloadFileCount++;
        }
        downloadProgressInfo.Tasks.Remove(task);
    }
}
