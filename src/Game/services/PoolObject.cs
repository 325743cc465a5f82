using Engine;

/// <summary>One row of the pool list: a kind, its template, how many copies are made up front and the copies made.</summary>
public sealed class PoolObject
{
    /// <summary>Display label; relabelled to the kind's name when the list is validated.</summary>
    public string name = "";
    public TypePool typePool;
    public int initCreate = 5;
    public Template? objectPool;
    public List<SceneObject> lstObjectWasPool = new();

    /// <summary>A new row with the same kind, count and template, and no copies yet.</summary>
    public static PoolObject instance(PoolObject pool) => new()
    {
        name = pool.name,
        typePool = pool.typePool,
        initCreate = pool.initCreate,
        objectPool = pool.objectPool,
    };
}
