namespace Hearth.Assets;

/// <summary>A checked archive header with the data it describes.</summary>
internal sealed record ArchiveHeader(string Name, string[] Dependencies, ArchiveEntry[] Entries, ArchiveData Data);
