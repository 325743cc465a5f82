namespace Engine;

/// <summary>A component that remembers where it sits in its registry list, for removal in constant time.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
