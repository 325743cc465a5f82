using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Scenes;
using Game.Util;

/// <summary>Merges the static meshes under its object into one mesh per colour, so they draw in a few calls. The merge
/// is baked when the object is created (while the loading image is up) and swapped in <see cref="_delayStart"/> seconds
/// after its start. Static means nothing moves it: no rigid body, animator or behaviour on the way from the part to this
/// object; see-through and two-sided parts keep their own draws.</summary>
public sealed class StaticBatchingInStart : Behaviour
{
    internal float _delayStart;

    private readonly List<MeshRenderer> _merged = new();
    private SceneObject? _batch;
    private Action? _swap;

    /// <summary>Renderers folded into the merge.</summary>
    public int MergedCount => _merged.Count;
    /// <summary>The object holding the merged meshes once swapped in, or null.</summary>
    public SceneObject? Batch => _batch is { ActiveSelf: true } ? _batch : null;

    protected override void OnCreate()
    {
        var candidates = new List<MeshRenderer>();
        SceneObject.GetComponentsInChildren(candidates);
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal)) return;
        var batch = new SceneryBatch();
        for (int i = 0; i < candidates.Count; i++)
        {
            var renderer = candidates[i];
            if (!IsStatic(renderer)) continue;
            var material = renderer.SharedMaterial;
            batch.Add(renderer.Mesh!, renderer.Transform.LocalToWorldMatrix * toLocal, material.Color, material.Unlit);
            _merged.Add(renderer);
        }
        if (_merged.Count == 0) return;
        _batch = batch.Build("StaticBatch");
        _batch.SetActive(false);
        SceneObject.AddChild(_batch);
    }

    protected override void OnStart()
    {
        if (_batch is null) return;
        _swap ??= Swap;
        InvokeLater(_swap, _delayStart);
    }

    private void Swap()
    {
        for (int i = 0; i < _merged.Count; i++) _merged[i].Enabled = false;
        _batch!.SetActive(true);
        Log.Info($"StaticBatchingInStart on '{Name}': {_merged.Count} static meshes now draw in {_batch.Transform.ChildCount}");
    }

    private bool IsStatic(MeshRenderer renderer)
    {
        if (!renderer.Enabled || renderer.Mesh is not { } mesh || mesh.Colors is not null) return false;
        var material = renderer.SharedMaterial;
        if (material.Transparent || material.DoubleSided || material.Color.A < 0.999f) return false;
        for (var t = renderer.Transform; t != Transform && t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<RigidBody>() is not null || obj.GetComponent<Animator>() is not null || obj.GetComponent<Behaviour>() is not null) return false;
        }
        return true;
    }
}
