namespace Engine.Animation;

/// <summary>Writes a clip's pose at a normalised time (0 at the start, 1 at the end of one cycle) into a pose
/// that arrives reset to rest.</summary>
public delegate void PoseSampler(float normalizedTime, Pose pose);
