namespace Ostrel.Content.TableBuild;

/// <summary>One refusal of the content build: the authored file, its line (0 for the file as a whole) and why.</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}
