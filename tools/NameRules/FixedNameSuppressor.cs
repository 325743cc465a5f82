using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace NameRules;

/// <summary>Lets the names listed in <c>FixedNames.txt</c> keep their spelling under the naming rules, one symbol at a
/// time: a line names a member as <c>Type.member</c> (or a type by itself), and only that symbol is let through.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class FixedNameSuppressor : DiagnosticSuppressor
{
    public const string ListFileName = "FixedNames.txt";

    private static readonly SuppressionDescriptor s_fixedName = new(
        "NAMES1", "IDE1006", "The name is listed in FixedNames.txt: its spelling is part of the game's design.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => ImmutableArray.Create(s_fixedName);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var names = ListedNames(context);
        if (names.Count == 0) return;
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var tree = diagnostic.Location.SourceTree;
            if (tree is null) continue;
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            var symbol = context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken);
            if (symbol is not null && names.Contains(KeyOf(symbol))) context.ReportSuppression(Suppression.Create(s_fixedName, diagnostic));
        }
    }

    /// <summary>How a symbol is written in the list: its type and its name, or a type's own name.</summary>
    public static string KeyOf(ISymbol symbol)
        => symbol is INamedTypeSymbol || symbol.ContainingType is null ? symbol.Name : symbol.ContainingType.Name + "." + symbol.Name;

    private static HashSet<string> ListedNames(SuppressionAnalysisContext context)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in context.Options.AdditionalFiles)
        {
            if (!string.Equals(Path.GetFileName(file.Path), ListFileName, StringComparison.Ordinal)) continue;
            var text = file.GetText(context.CancellationToken);
            if (text is null) continue;
            foreach (var line in text.Lines)
            {
                string name = line.ToString().Trim();
                if (name.Length > 0 && name[0] != '#') names.Add(name);
            }
        }
        return names;
    }
}
