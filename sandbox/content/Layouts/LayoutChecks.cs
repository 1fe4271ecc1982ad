using System.Reflection;
using Hearth;
using Hearth.Graph;
using Ostrel.Content.TableBuild;

namespace Ostrel.Content.Layouts;

/// <summary>
/// Collects what is wrong with one recipe while it is built and once it stands: sprites that no painter makes and
/// authored references left empty. Each fault names the recipe's file and layout.
/// </summary>
public sealed class LayoutChecks(LayoutRecipe recipe)
{
    // Held in the flow of the build rather than in a per-thread field: scenario clients load this assembly into
    // contexts that are unloaded later, and per-thread fields of an unloaded copy break the threads they were set on.
    private static readonly AsyncLocal<LayoutChecks?> s_current = new();

    private readonly List<ContentError> m_errors = [];

    public static LayoutChecks? Current => s_current.Value;

    public IReadOnlyList<ContentError> Errors => m_errors;

    /// <summary>Builds the recipe's template with this collector listening, then checks its references.</summary>
    public SceneObject Build()
    {
        var outer = s_current.Value;
        s_current.Value = this;
        try
        {
            var root = recipe.Build();
            root.Name = recipe.Name;
            foreach (var reference in AuthoredReference.FindAll(root))
            {
                if (reference.IsEmpty && IsScreenField(reference))
                    Add($"the authored reference {reference} is left empty");
            }
            return root;
        }
        finally
        {
            s_current.Value = outer;
        }
    }

    /// <summary>
    /// The screen's own fields must all be set; the engine's components leave optional references empty by design
    /// (a control's unused state sprites, an image's override).
    /// </summary>
    private static bool IsScreenField(AuthoredReference reference) =>
        reference.Component.GetType().Assembly != typeof(SceneObject).Assembly && !IsOptional(reference);

    /// <summary>Whether the field the reference's path ends in is marked as one the screen works without.</summary>
    private static bool IsOptional(AuthoredReference reference)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = reference.Component.GetType();
        FieldInfo? field = null;
        foreach (var segment in reference.Path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            field = type.GetField(segment.Split('[')[0], Fields);
            if (field is null)
                return false;
            type = field.FieldType.IsArray ? field.FieldType.GetElementType()!
                : field.FieldType.IsGenericType ? field.FieldType.GetGenericArguments()[0] : field.FieldType;
        }
        return field?.IsDefined(typeof(OptionalReferenceAttribute), inherit: true) == true;
    }

    public void MissingSprite(string name) => Add($"the sprite '{name}' does not exist");

    public void Add(string message) => m_errors.Add(new ContentError(recipe.File, 0, $"{recipe.Name}: {message}"));
}
