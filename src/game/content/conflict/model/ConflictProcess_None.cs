using Share;

namespace Ostrel;

/// <summary>The process of no conflict: its pool is empty, so it never leaves the shared none state.</summary>
public sealed class ConflictProcess_None : ConflictProcess
{
    public override E_FIELD_CONFLICT ConflictType => E_FIELD_CONFLICT.NONE;
}
