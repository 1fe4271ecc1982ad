namespace QarnLib;

/// <summary>
/// The creators and handlers of an actor by message id: a page of 256 ids for each high byte that has any, so a look
/// is two array reads. An entry is replaced whole, so a look from the receiving thread meanwhile finds the old pair or
/// the new, never half of each.
/// </summary>
internal sealed class HandlerTable
{
    private const int PAGE_BITS = 8;
    private const int PAGE_MASK = (1 << PAGE_BITS) - 1;

    private readonly Entry?[]?[] _pages = new Entry?[]?[(ushort.MaxValue >> PAGE_BITS) + 1];

    public sealed class Entry(PacketCreator creator, SessionActor.PacketHandler handler)
    {
        public PacketCreator Creator { get; } = creator;

        public SessionActor.PacketHandler Handler { get; } = handler;
    }

    public void Set(ushort id, PacketCreator creator, SessionActor.PacketHandler handler)
    {
        var page = _pages[id >> PAGE_BITS] ??= new Entry?[PAGE_MASK + 1];
        page[id & PAGE_MASK] = new Entry(creator, handler);
    }

    public Entry? Find(ushort id) => _pages[id >> PAGE_BITS] is { } page ? page[id & PAGE_MASK] : null;

    /// <summary>The ids that have an entry, in rising order.</summary>
    public List<ushort> Ids()
    {
        var ids = new List<ushort>();
        for (int p = 0; p < _pages.Length; p++)
        {
            if (_pages[p] is not { } page)
                continue;
            for (int i = 0; i < page.Length; i++)
            {
                if (page[i] is not null)
                    ids.Add((ushort)(p << PAGE_BITS | i));
            }
        }
        return ids;
    }
}
