namespace Engine;

/// <summary>A registered scene: its build index (or -1), its name or reference key, and the builder that fills it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
