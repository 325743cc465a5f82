/*
 * Generates serialiser shapes at build time from the calls found in the source. IsCandidate
 * filters syntax by method name, ToCall confirms the target through the semantic model and keeps
 * its type argument, and Emit passes the collected types to one ShapeSourceWriter. Types that
 * cannot be handled become errors at the call, and the rest end up in a single generated source.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace RecordShapeGenerator;

/// <summary>
/// Finds every call of JsonRecord.ToJson, FromJson and TryFromJson and writes, for the types they name, the shapes
/// the serialiser uses, registered as the assembly loads. The serialiser itself then needs no reflection.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RecordShapeGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Compared as text with the containing type's display name, so moving or renaming the
    /// serialiser without changing this would make ToCall drop every call.
    /// </summary>
    private const string SerialiserName = "Engine.Serialization.JsonRecord";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Collect joins the calls into one array so that Emit runs once over them all; the
        // compilation is added because the writer needs it.
        var calls = context.SyntaxProvider
            .CreateSyntaxProvider(static (node, _) => IsCandidate(node), static (syntax, token) => ToCall(syntax, token))
            .Where(static call => call is not null)
            .Collect()
            .Combine(context.CompilationProvider);
        context.RegisterSourceOutput(calls, static (output, pair) => Emit(output, pair.Left!, pair.Right));
    }

    /// <summary>
    /// Runs on syntax nodes without symbols, so it stays cheap and lets through same-named methods
    /// of other types, which ToCall rejects.
    /// </summary>
    private static bool IsCandidate(SyntaxNode node) =>
        node is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access }
        && access.Name.Identifier.ValueText is "ToJson" or "FromJson" or "TryFromJson";

    private static RecordCall? ToCall(GeneratorSyntaxContext syntax, CancellationToken token)
    {
        var invocation = (InvocationExpressionSyntax)syntax.Node;
        if (syntax.SemanticModel.GetSymbolInfo(invocation, token).Symbol is not IMethodSymbol method
            || method.ContainingType?.ToDisplayString() != SerialiserName || method.TypeArguments.Length != 1)
        {
            return null;
        }

        // The type argument comes from the resolved symbol, so an inferred one counts too:
        // ToJson(new GameData()) gives GameData.
        return new RecordCall(method.TypeArguments[0], invocation.GetLocation());
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<RecordCall?> calls, Compilation compilation)
    {
        if (calls.IsDefaultOrEmpty)
        {
            return;
        }

        var writer = new ShapeSourceWriter(compilation);
        foreach (var call in calls)
        {
            if (call!.Type is ITypeParameterSymbol parameter)
            {
                output.ReportDiagnostic(Diagnostic.Create(GeneratorDiagnostics.OpenType, call.Location, "call", parameter.Name));
                // A type parameter has no members to describe, so it never reaches the writer; the
                // other calls are still processed.
                continue;
            }

            foreach (var unreachable in writer.AddTopLevel(call.Type))
            {
                output.ReportDiagnostic(Diagnostic.Create(GeneratorDiagnostics.Inaccessible, call.Location, unreachable.ToDisplayString()));
            }
        }

        // Added once, after the loop, because a hint name must be unique within a generator's
        // output.
        output.AddSource("RecordShapes.g.cs", writer.ToSource());
    }
}
