namespace Engine.Rendering;

/// <summary>How much of a bounding sphere a view takes in.</summary>
public enum Containment
{
    /// <summary>Wholly outside one of the planes: nothing of it can show.</summary>
    Outside,
    /// <summary>Across at least one plane: what lies within it has to be tested on its own.</summary>
    Partial,
    /// <summary>Wholly within every plane: everything within it shows.</summary>
    Inside,
}
