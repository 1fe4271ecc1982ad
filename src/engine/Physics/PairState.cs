namespace Hearth.Physics;

/// <summary>Two colliders that touched at the last step, and whether they meet as a trigger or as a contact.</summary>
internal struct PairState
{
    public Collider First;
    public Collider Second;
    public bool IsTrigger;
    public int SeenStep;
}
