namespace Engine;

/// <summary>A registered scene: its build index (or -1), its name or reference key, and the steps of the builder that
/// fills it, run in order (a load may spread them over frames, see <see cref="SceneManager.StepBudgetMs"/>).</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, IReadOnlyList<Action<Scene>> Steps);
