namespace Engine.Serialization;

/// <summary>How deep values may nest when written.</summary>
internal static class ShapeDepth
{
    // Deep enough for any real record, shallow enough to stop a cycle before the stack does.
    private const int MaxDepth = 64;

    public static void Check(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"Record nesting deeper than {MaxDepth}; does a record contain itself?");
        }
    }
}
