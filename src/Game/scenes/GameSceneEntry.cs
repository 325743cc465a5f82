using Engine;

/// <summary>A game scene of the build: its name and the builder that fills it (its game master is added for it).</summary>
public sealed record GameSceneEntry(string Name, Action<Scene> Build);
