namespace Hearth.Assets;

/// <summary>
/// While an archive is built, collects the archives that its references point into. The collector is held in the
/// flow of the build, not in a per-thread field: a process may load copies of the engine into contexts that it
/// unloads later, and per-thread fields of copies unloaded under threads that touched them corrupt the fields of the
/// copies still loaded.
/// </summary>
internal static class ArchiveDependencies
{
    private static readonly AsyncLocal<Action<string>?> s_collect = new();

    public static IDisposable Collect(Action<string> collect)
    {
        var previous = s_collect.Value;
        s_collect.Value = collect;
        return new Restore(previous);
    }

    public static void Note(AssetKey key)
    {
        if (key.Archive is not null)
            s_collect.Value?.Invoke(key.Archive);
    }

    private sealed class Restore(Action<string>? previous) : IDisposable
    {
        public void Dispose() => s_collect.Value = previous;
    }
}
