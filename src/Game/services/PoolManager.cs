using System.Numerics;
using Engine;

/// <summary>Keeps copies of general objects made up front, by pool kind, and hands out the first hidden one at a
/// position and rotation; a kind whose copies are all in use grows by one.</summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    internal List<PoolObject> _poolObjects = new();

    private readonly Dictionary<TypePool, PoolObject> _mapper = new();
    private readonly HashSet<TypePool> _reportedMissing = new();

    /// <summary>Copies of a kind made so far (0 for a kind never registered).</summary>
    public int CountOf(TypePool type) => _mapper.TryGetValue(type, out var row) ? row.lstObjectWasPool.Count : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second copy removes itself and fills nothing.
        if (!ReferenceEquals(I, this)) return;
        for (int r = 0; r < _poolObjects.Count; r++)
        {
            var row = _poolObjects[r];
            row.name = row.typePool.ToString();
            if (row.objectPool is not null)
            {
                for (int i = 0; i < row.initCreate; i++)
                {
                    var copy = Instantiate(row.objectPool, Vector3.Zero, Quaternion.Identity);
                    copy.SetActive(false);
                    copy.Transform.SetParent(Transform, keepWorldPose: true);
                    row.lstObjectWasPool.Add(copy);
                }
            }
            _mapper.TryAdd(row.typePool, row);
        }
    }

    /// <summary>A shown object of the kind at the world position <paramref name="pos"/> with the rotation
    /// <paramref name="quater"/>; null for a kind never registered.</summary>
    public SceneObject? GetObjectByType(TypePool _typePool, Vector3 pos, Quaternion quater)
    {
        if (!_mapper.TryGetValue(_typePool, out var row))
        {
            if (_reportedMissing.Add(_typePool)) Log.Warning($"PoolManager has no row for the pool {_typePool}; nothing is handed out");
            return null;
        }
        var copies = row.lstObjectWasPool;
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (copy.ActiveSelf) continue;
            copy.Transform.SetPositionAndRotation(pos, quater);
            copy.SetActive(true);
            return copy;
        }
        if (row.objectPool is null)
        {
            if (_reportedMissing.Add(_typePool)) Log.Warning($"PoolManager has no template for the pool {_typePool}; nothing is handed out");
            return null;
        }
        var made = row.objectPool();
        made.Transform.SetPositionAndRotation(pos, quater);
        made.Transform.SetParent(Transform, keepWorldPose: true);
        copies.Add(made);
        Log.Warning("INIT POOL INSTACE = " + _typePool);
        return made;
    }

    /// <summary>Hides every object of the kind.</summary>
    public void HidePool(TypePool typePool)
    {
        if (!_mapper.TryGetValue(typePool, out var row)) return;
        var copies = row.lstObjectWasPool;
        for (int i = 0; i < copies.Count; i++) copies[i].SetActive(false);
    }

    /// <summary>Hides every pooled object.</summary>
    public void HideAllPool()
    {
        for (int r = 0; r < _poolObjects.Count; r++)
        {
            var copies = _poolObjects[r].lstObjectWasPool;
            for (int i = 0; i < copies.Count; i++) copies[i].SetActive(false);
        }
    }
}
