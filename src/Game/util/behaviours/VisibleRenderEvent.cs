using Engine;
using Engine.Rendering;

/// <summary>A hook: calls <see cref="OnVisible"/> when its renderer comes into the view of any camera and
/// <see cref="OnInvisible"/> when no camera sees it any more (or it is hidden). Visibility is the cameras' frustums
/// against the renderer's bounding sphere, so it works with or without a window.</summary>
public sealed class VisibleRenderEvent : Behaviour
{
    public Action? OnVisible;
    public Action? OnInvisible;

    private MeshRenderer? _renderer;
    private bool _visible;

    protected override void OnCreate() => _renderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);

    protected override void OnLateFrame()
    {
        bool now = SeenByAnyCamera();
        if (now == _visible) return;
        _visible = now;
        if (now) OnVisible?.Invoke();
        else OnInvisible?.Invoke();
    }

    protected override void OnDisable()
    {
        if (!_visible) return;
        _visible = false;
        OnInvisible?.Invoke();
    }

    private bool SeenByAnyCamera()
    {
        var renderer = _renderer;
        if (renderer?.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) return false;
        Frustum.BoundingSphere(mesh, renderer.Transform.LocalToWorldMatrix, out var centre, out float radius);
        var cameras = World.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (Frustum.Of(cameras[i]).Intersects(centre, radius)) return true;
        return false;
    }
}
