namespace Hearth.Graph;

/// <summary>
/// Deep copies of scene-object trees. The copy is built outside every scene, so no hook runs while its fields are
/// filled; it then joins its parent (or the world) and its created hooks run as for new objects.
/// </summary>
internal static class GraphCloner
{
    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays, Placement? placement, CloneContext context)
    {
        var tree = GraphTree.Of([original]);
        var copies = new SceneObject[tree.Objects.Count];
        try
        {
            for (var i = 0; i < copies.Length; i++)
                copies[i] = CopyObject(tree.Objects[i], i == 0 ? null : copies[tree.Parents[i]], context);
            for (var i = 0; i < copies.Length; i++)
                CopyComponents(tree.Objects[i], copies[i], context);
        }
        catch
        {
            EngineObject.DestroyImmediate(copies[0]);
            throw;
        }
        copies[0].Name = original.Name + "(Clone)";
        Place(copies[0], original.Transform, parent, worldPositionStays, placement);
        return copies[0];
    }

    /// <summary>The object with its name, tag, layer, active flag, local placement and empty components.</summary>
    private static SceneObject CopyObject(SceneObject source, SceneObject? parent, CloneContext context)
    {
        var transformType = source.Transform.GetType();
        var copy = transformType == typeof(Transform)
            ? SceneObject.CreateTemplate(source.Name)
            : SceneObject.CreateTemplate(source.Name, transformType);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (parent is not null)
            copy.Transform.SetParent(parent.Transform, worldPositionStays: false);
        copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        context.Add(source, copy);
        context.Add(source.Transform, copy.Transform);
        var components = source.Components;
        for (var i = 1; i < components.Count; i++)
            context.Add(components[i], copy.AddComponent(components[i].GetType()));
        return copy;
    }

    private static void CopyComponents(SceneObject source, SceneObject copy, CloneContext context)
    {
        var from = source.Components;
        var to = copy.Components;
        for (var i = 0; i < from.Count; i++)
        {
            context.Enter($"{source.Name}/{from[i].GetType().Name}");
            if (from[i] is Behaviour behaviour)
                ((Behaviour)to[i]).Enabled = behaviour.Enabled;
            AuthoredPlan.For(from[i].GetType()).Copy(from[i], to[i], context);
            (to[i] as IAuthoredState)?.CopyAuthoredStateFrom(from[i]);
            context.Leave();
        }
    }

    /// <summary>A world position and rotation given for the copy.</summary>
    public readonly record struct Placement(System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation);

    /// <summary>
    /// Joins the copy to its parent or to the world. Keeping the world placement puts the copy where the original
    /// stands; otherwise it takes the original's local placement under its new parent.
    /// </summary>
    private static void Place(SceneObject copy, Transform original, Transform? parent, bool worldPositionStays, Placement? placement)
    {
        if (placement is { } at)
        {
            copy.Transform.SetLocalPositionAndRotation(at.Position, at.Rotation);
            worldPositionStays = true;
        }
        else if (parent is null || worldPositionStays)
        {
            copy.Transform.SetLocalPositionAndRotation(original.Position, original.Rotation);
            copy.Transform.LocalScale = original.LossyScale;
        }
        if (parent is not null)
            copy.Transform.SetParent(parent, worldPositionStays);
        else
            copy.MoveIntoWorld();
    }
}
