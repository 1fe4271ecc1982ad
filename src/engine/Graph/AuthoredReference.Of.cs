namespace Hearth.Graph;

public sealed partial record AuthoredReference
{
    /// <summary>The authored references of one component, in member order, by the same rules as <see cref="FindAll"/>.</summary>
    public static IReadOnlyList<AuthoredReference> Of(Component component)
    {
        var found = new List<AuthoredReference>();
        AuthoredPlan.For(component.GetType()).VisitReferences(component, "",
            (path, type, value) => found.Add(new AuthoredReference(component, path, type, value)));
        return found;
    }
}
