using Engine;

namespace Game.Services;

/// <summary>A copy to hide once game time reaches <see cref="Due"/>, whatever it shows by then.</summary>
internal readonly record struct TimedHide(SceneObject Target, double Due);
