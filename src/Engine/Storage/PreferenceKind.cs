/*
 * Names the three value types that a preference can have.
 */
namespace Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
