/// <summary>The pool vocabulary; pool rows store kinds by these numbers, so new kinds only ever go at the end.</summary>
public enum TypePool
{
    /// <summary>A loose glass shard under physics, for panes and tiles that break.</summary>
    Glass_Shard = 0,
    /// <summary>A glass marble under physics.</summary>
    Marble = 1,
}
