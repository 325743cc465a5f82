/*
 * Builds the hammer as one batch of simple meshes around the pivot, then attaches the
 * HammerControl that PlayerControl places and triggers on each hit.
 */
using Game.Util;

namespace Game7;

/// <summary>The big toy hammer: its pivot is the end of the handle, which points along +Z to the head.</summary>
internal static class HammerModels
{
    private const float HandleLength = 4.3f;

    public static HammerControl Hammer()
    {
        var model = new SceneryBatch();
        // Pitched 90 degrees to lie along Z and centred at half its length, 2.15 of 4.3, so the
        // near end falls on the pivot.
        model.Add(Mesh.Cylinder, new Vector3(0f, 0f, HandleLength * 0.5f), new Vector3(0.32f, HandleLength * 0.5f, 0.32f), HammerTuning.HammerHandle, pitchDegrees: 90f);
        // Rolled 90 degrees to lie across the handle; the caps sit at 1.3 either side, matching
        // its 1.25 length scale.
        model.Add(Mesh.Cylinder, new Vector3(0f, 0f, HandleLength), new Vector3(1.45f, 1.25f, 1.45f), HammerTuning.HammerHead, rollDegrees: 90f);
        model.Add(Mesh.Cylinder, new Vector3(-1.3f, 0f, HandleLength), new Vector3(1.55f, 0.1f, 1.55f), HammerTuning.HammerCap, rollDegrees: 90f);
        model.Add(Mesh.Cylinder, new Vector3(1.3f, 0f, HandleLength), new Vector3(1.55f, 0.1f, 1.55f), HammerTuning.HammerCap, rollDegrees: 90f);
        model.Add(Mesh.Sphere, Vector3.Zero, new Vector3(0.5f), HammerTuning.HammerCap);
        var hammer = model.Build("Hammer");
        return hammer.AddComponent(new HammerControl
        {
            _startRot = HammerTuning.SwingStart,
            _endRot = HammerTuning.SwingEnd,
            _time = HammerTuning.SwingSeconds,
            _timeHide = HammerTuning.HammerShowSeconds,
        });
    }
}
