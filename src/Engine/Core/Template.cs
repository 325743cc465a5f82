namespace Engine;

/// <summary>Builds a fresh, detached object tree; "making a copy" of a scene object calls it.</summary>
public delegate SceneObject Template();
