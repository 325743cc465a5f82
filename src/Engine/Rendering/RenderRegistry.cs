using System.Numerics;

namespace Engine.Rendering;

/// <summary>Everything that draws, filled by the components themselves when they are enabled and disabled,
/// so the renderer never searches the scene.</summary>
public sealed class RenderRegistry
{
    private readonly RegistryList<MeshRenderer> _renderers = new(256);
    private readonly RegistryList<Camera> _cameras = new(4);
    private readonly RegistryList<DirectionalLight> _lights = new(2);
    private readonly RegistryList<BlobShadow> _shadows = new(64);
    private readonly RegistryList<LevelOfDetail> _details = new(256);

    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;
    public IReadOnlyList<Camera> Cameras => _cameras.Items;
    public IReadOnlyList<DirectionalLight> Lights => _lights.Items;
    public IReadOnlyList<BlobShadow> Shadows => _shadows.Items;
    public IReadOnlyList<LevelOfDetail> DetailGroups => _details.Items;

    /// <summary>The camera the scene is drawn from: the enabled camera tagged "MainCamera" with the highest
    /// depth, or else the enabled camera with the highest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null, any = null;
            var cameras = _cameras.Items;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (any is null || c.Depth > any.Depth) any = c;
                if (c.CompareTag(Camera.MainCameraTag) && (tagged is null || c.Depth > tagged.Depth)) tagged = c;
            }
            return tagged ?? any;
        }
    }

    /// <summary>The light that lights the scene: the first one enabled.</summary>
    public DirectionalLight? Sun => _lights.Items.Count > 0 ? _lights.Items[0] : null;

    /// <summary>Lets every <see cref="LevelOfDetail"/> group choose its meshes for a view from <paramref name="camera"/>
    /// into a viewport <paramref name="viewportHeight"/> pixels tall.</summary>
    public void ChooseDetail(Camera camera, float viewportHeight)
    {
        var groups = _details.Items;
        if (groups.Count == 0) return;
        var eye = camera.Transform.Position;
        // Pixels one world unit covers at unit distance (an orthographic view: at any distance).
        float scale = camera.Orthographic
            ? viewportHeight * 0.5f / MathF.Max(1e-4f, camera.OrthographicSize)
            : viewportHeight * 0.5f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        for (int i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            float distance = camera.Orthographic ? 1f : MathF.Max(1e-3f, Vector3.Distance(group.Transform.Position, eye));
            group.Choose(group.Size * scale / distance);
        }
    }

    /// <summary>Tests every <see cref="LevelOfDetail"/> group's bounds against <paramref name="view"/> once, for the
    /// drawing of its parts (see <see cref="LevelOfDetail.Seen"/>).</summary>
    public void SeeGroups(in Frustum view)
    {
        var groups = _details.Items;
        for (int i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            group.Seen = view.Classify(group.Transform.Position, group.Size * group.Reach);
        }
    }

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(DirectionalLight l) => _lights.Add(l);
    internal void Remove(DirectionalLight l) => _lights.Remove(l);
    internal void Add(BlobShadow s) => _shadows.Add(s);
    internal void Remove(BlobShadow s) => _shadows.Remove(s);
    internal void Add(LevelOfDetail d) => _details.Add(d);
    internal void Remove(LevelOfDetail d) => _details.Remove(d);
}
