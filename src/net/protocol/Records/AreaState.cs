namespace Share;

/// <summary>
/// The realm and battle state of one area. It has no serialization of its own: the area-state message writes its
/// three fields as int32 each, the realm included.
/// </summary>
public struct AreaState
{
    /// <summary>Scene id × 10000 + area number.</summary>
    public int index;

    public E_REALM realm;
    public E_REGION_STATE state;
}
