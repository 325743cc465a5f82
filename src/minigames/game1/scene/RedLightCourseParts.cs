namespace Game1;

/// <summary>What the course step of the red light build hands to the step after it.</summary>
internal sealed class RedLightCourseParts(SceneObject course, PlayerController[] runners, HeadToHeadRound? together)
{
    public SceneObject Course { get; } = course;
    public PlayerController[] Runners { get; } = runners;
    public HeadToHeadRound? Together { get; } = together;
}
