using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ostrel.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null through its own operators, but it is still a C# reference, so
/// the null-conditional and null-coalescing operators and null or property patterns treat it as present. This rule flags them
/// on anything whose static type derives from the engine's base object; the one test is <c>IsAlive()</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AbsentObjectAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "OST0001";
    const string BaseObject = "Hearth.EngineObject";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Engine object tested as a C# reference",
        "'{0}' on an engine object ({1}) treats a destroyed object as present: test it with IsAlive()",
        "Usage",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(BaseObject);
            if (engineObject is null)
                return;
            start.RegisterOperationAction(c => Check(c, engineObject, ((IConditionalAccessOperation)c.Operation).Operation, "?."), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => Check(c, engineObject, ((ICoalesceOperation)c.Operation).Value, "??"), OperationKind.Coalesce);
            start.RegisterOperationAction(c => Check(c, engineObject, ((ICoalesceAssignmentOperation)c.Operation).Target, "??="), OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c =>
            {
                var test = (IIsPatternOperation)c.Operation;
                if (TestsForNull(test.Pattern))
                    Check(c, engineObject, test.Value, "is");
            }, OperationKind.IsPattern);
        });
    }

    static void Check(OperationAnalysisContext context, INamedTypeSymbol engineObject, IOperation tested, string form)
    {
        var type = tested.Type;
        if (type is null || !DerivesFrom(type, engineObject))
            return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), form, type.Name));
    }

    // A type test asks what a value is, which a destroyed object still answers; null, not-null and property
    // patterns ask whether it is there.
    static bool TestsForNull(IPatternOperation pattern) => pattern switch
    {
        IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
        INegatedPatternOperation negated => TestsForNull(negated.Pattern),
        IRecursivePatternOperation => true,
        IBinaryPatternOperation binary => TestsForNull(binary.LeftPattern) || TestsForNull(binary.RightPattern),
        _ => false,
    };

    static bool DerivesFrom(ITypeSymbol type, INamedTypeSymbol baseType)
    {
        if (type is ITypeParameterSymbol parameter)
        {
            foreach (var constraint in parameter.ConstraintTypes)
                if (DerivesFrom(constraint, baseType))
                    return true;
            return false;
        }
        for (var t = type as INamedTypeSymbol; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, baseType))
                return true;
        return false;
    }
}
