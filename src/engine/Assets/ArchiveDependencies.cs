namespace Hearth.Assets;

/// <summary>While an archive is built, collects the archives that its references point into.</summary>
internal static class ArchiveDependencies
{
    [ThreadStatic] private static Action<string>? t_collect;

    public static IDisposable Collect(Action<string> collect)
    {
        var previous = t_collect;
        t_collect = collect;
        return new Restore(previous);
    }

    public static void Note(AssetKey key)
    {
        if (key.Archive is not null)
            t_collect?.Invoke(key.Archive);
    }

    private sealed class Restore(Action<string>? previous) : IDisposable
    {
        public void Dispose() => t_collect = previous;
    }
}
