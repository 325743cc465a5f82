/// <summary>Conversions from stored text to the game's vocabularies.</summary>
public static class EnumManager
{
    /// <summary>The pool kind named exactly <paramref name="type"/> (case-sensitive); any other text is an error.</summary>
    public static TypePool ConvertToPool(string type)
    {
        if (Extension.TryParse(default(TypePool), type, out TypePool kind)) return kind;
        throw new ArgumentException($"'{type}' is not a pool kind", nameof(type));
    }
}
