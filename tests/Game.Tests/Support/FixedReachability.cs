using Engine;

namespace Game.Tests.Support;

/// <summary>A network the test switches on and off.</summary>
public sealed class FixedReachability(bool reachable = true) : IReachability
{
    public bool IsReachable { get; set; } = reachable;
}
