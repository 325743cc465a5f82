namespace Engine;

/// <summary>
/// The methods a behaviour lets <see cref="Behaviour.Invoke"/> and its kin reach by name. Each behaviour registers
/// its own from its static constructor, which runs before its first instance exists, so a name never needs a
/// search of the type's methods.
/// </summary>
public static class NamedCalls
{
    private static readonly Dictionary<(Type Owner, string Name), Action<Behaviour>> s_calls = new();
    private static readonly object s_gate = new();

    /// <summary>Makes <paramref name="call"/> reachable as <paramref name="name"/> on every <typeparamref name="TBehaviour"/>
    /// (and on types derived from it).</summary>
    public static void Register<TBehaviour>(string name, Action<TBehaviour> call)
        where TBehaviour : Behaviour
    {
        lock (s_gate)
        {
            s_calls[(typeof(TBehaviour), name)] = owner => call((TBehaviour)owner);
        }
    }

    /// <summary>Every registered (type, name) pair, for checks.</summary>
    public static IReadOnlyList<(Type Owner, string Name)> Registered
    {
        get
        {
            lock (s_gate)
            {
                return [.. s_calls.Keys];
            }
        }
    }

    /// <summary>The call registered as <paramref name="name"/> for the owner's type or the nearest base type; null if none.</summary>
    public static Action<Behaviour>? Find(Type ownerType, string name)
    {
        lock (s_gate)
        {
            for (var type = ownerType; type is not null && type != typeof(Behaviour); type = type.BaseType)
            {
                if (s_calls.TryGetValue((type, name), out var call))
                {
                    return call;
                }
            }
        }

        return null;
    }
}
