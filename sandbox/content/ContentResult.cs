using Ostrel.Content.TableBuild;

namespace Ostrel.Content;

/// <summary>What one content build did: its errors, or how many published files it wrote, left alone and removed.</summary>
public sealed record ContentResult(IReadOnlyList<ContentError> Errors, int Written, int Unchanged, int Removed);
