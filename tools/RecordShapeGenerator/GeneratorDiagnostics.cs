/*
 * Holds the two build errors that RecordShapeGenerator raises at a serialiser call when no shape
 * can be written for its type.
 */
using Microsoft.CodeAnalysis;

namespace RecordShapeGenerator;

/// <summary>What the generator reports at the call when it cannot know a record's shape.</summary>
internal static class GeneratorDiagnostics
{
    /// <summary>
    /// Raised when the type argument is itself a type parameter, as in a generic helper that passes
    /// on its own T; {1} receives that parameter's name.
    /// </summary>
    public static readonly DiagnosticDescriptor OpenType = new(
        "RSG001",
        "Record type unknown at build time",
        "JsonRecord.{0} is called with the type parameter '{1}'; call it with the record type itself so its shape is generated",
        "RecordShapes",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// {0} receives the display name of the unreachable type, which can differ from the type named
    /// in the call.
    /// </summary>
    public static readonly DiagnosticDescriptor Inaccessible = new(
        "RSG002",
        "Record type out of reach",
        "'{0}' is not accessible from the rest of its assembly; make it internal or public so its shape can be generated",
        "RecordShapes",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);
}
