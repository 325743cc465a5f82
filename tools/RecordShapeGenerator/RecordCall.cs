using Microsoft.CodeAnalysis;

namespace RecordShapeGenerator;

/// <summary>One call of the record serialiser: the type it reads or writes and where the call stands.</summary>
internal sealed class RecordCall
{
    public RecordCall(ITypeSymbol type, Location location)
    {
        Type = type;
        Location = location;
    }

    public ITypeSymbol Type { get; }

    public Location Location { get; }
}
