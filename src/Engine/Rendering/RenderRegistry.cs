namespace Engine.Rendering;

/// <summary>Everything that draws, filled by the components themselves when they are enabled and disabled,
/// so the renderer never searches the scene.</summary>
public sealed class RenderRegistry
{
    private readonly RegistryList<MeshRenderer> _renderers = new(256);
    private readonly RegistryList<Camera> _cameras = new(4);
    private readonly RegistryList<DirectionalLight> _lights = new(2);
    private readonly RegistryList<BlobShadow> _shadows = new(64);

    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;
    public IReadOnlyList<Camera> Cameras => _cameras.Items;
    public IReadOnlyList<DirectionalLight> Lights => _lights.Items;
    public IReadOnlyList<BlobShadow> Shadows => _shadows.Items;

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

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(DirectionalLight l) => _lights.Add(l);
    internal void Remove(DirectionalLight l) => _lights.Remove(l);
    internal void Add(BlobShadow s) => _shadows.Add(s);
    internal void Remove(BlobShadow s) => _shadows.Remove(s);
}
