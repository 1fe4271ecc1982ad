namespace Hearth.Assets;

/// <summary>One asset or scene inside an archive: its name, its codec's kind, where its data lies and the data's hash.</summary>
public sealed record ArchiveEntry(string Name, string Kind, int Offset, int Length, Hash128 Hash)
{
    public bool IsScene => Kind == SceneTreeCodec.KindName;
}
