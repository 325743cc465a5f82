using Engine;

/// <summary>One row of the effect list: a kind, its template and how many copies are made up front.</summary>
public sealed class EffectObject
{
    /// <summary>Display label; relabelled to the kind's name when the list is validated.</summary>
    public string Name = "";
    public TypeEffect Type;
    public Template? Obj;
    public int CountInit;
}
