/*
 * Runs AbsentObjectAnalyzer over one C# statement at a time and checks whether it reports. Both
 * theories hand their statement to Run, which sets it in a small program with stub types, compiles
 * that in memory and returns what the analyzer found. The first theory expects an error with the
 * analyzer's id, the second expects no diagnostic.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ostrel.Analyzers.Tests;

public class AbsentObjectAnalyzerTests
{
    // A stand-in for the engine's base object: the rule knows it by its full name only.
    const string Engine = """
        #nullable enable
        namespace Hearth
        {
            public class EngineObject { public bool IsDestroyed; }
            public class Component : EngineObject { public void Ping() { } }
            public static class Extensions { public static bool IsAlive(this EngineObject? o) => o != null && !o.IsDestroyed; }
        }
        public class Plain { public void Ping() { } }
        """;

    [Theory]
    [InlineData("c?.Ping();")]
    [InlineData("var d = c ?? new Hearth.Component();")]
    [InlineData("c ??= new Hearth.Component();")]
    [InlineData("if (c is null) return;")]
    [InlineData("if (c is not null) return;")]
    [InlineData("if (c is { } d) d.Ping();")]
    [InlineData("if (c is { IsDestroyed: false }) return;")]
    [InlineData("if (e is Hearth.Component { } d) d.Ping();")]
    [InlineData("T? t = default; t?.Ping();")]
    public void Flags_a_null_test_on_an_engine_object(string statement)
    {
        var found = Run(statement);
        // Other diagnostics may stand beside the expected one; the severity is checked too, so
        // lowering the rule to a warning fails here.
        Assert.Contains(found, d => d.Id == AbsentObjectAnalyzer.Id && d.Severity == DiagnosticSeverity.Error);
    }

    /// <summary>
    /// The line between the two lists is fine: `c == null` passes while `c is null` is flagged, and
    /// a type pattern passes on a value typed as object or after an IsAlive test.
    /// </summary>
    [Theory]
    [InlineData("if (Hearth.Extensions.IsAlive(c)) c!.Ping();")]
    [InlineData("if (c == null) return;")]
    [InlineData("p?.Ping();")]
    [InlineData("var q = p ?? new Plain();")]
    [InlineData("if (p is null) return;")]
    [InlineData("object o = c!; if (o is Hearth.Component d) d.Ping();")]
    [InlineData("if (Hearth.Extensions.IsAlive(e) && e is Hearth.Component d) d.Ping();")]
    public void Leaves_the_idiom_and_plain_objects_alone(string statement) => Assert.Empty(Run(statement));

    static ImmutableArray<Diagnostic> Run(string statement)
    {
        // With two dollar signs a single brace is plain text and only the doubled braces insert
        // the statement. A new case can use the parameters c, e and p and the type T, which is
        // constrained to Component.
        var source = Engine + $$"""
            public static class Probe
            {
                public static void Go<T>(Hearth.Component? c, Hearth.EngineObject? e, Plain? p) where T : Hearth.Component
                {
                    {{statement}}
                }
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
             MetadataReference.CreateFromFile(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll"))],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A statement that does not compile must fail loudly, or a mistyped case could pass the
        // second theory merely by reporting nothing.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        // Only the analyzer's diagnostics come back, so a compiler warning about an unused
        // variable does not upset Assert.Empty.
        return compilation.WithAnalyzers([new AbsentObjectAnalyzer()]).GetAnalyzerDiagnosticsAsync().Result;
    }
}
