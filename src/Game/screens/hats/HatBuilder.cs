using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Screens.Hats;

/// <summary>Adds the mesh parts of a hat under its root; the root sits on the top of the head, facing +Z.</summary>
internal sealed class HatBuilder
{
    // Each shape has a coarser stand-in for a figure small on screen (see LevelOfDetail).
    private static readonly Lazy<Mesh> s_disc = new(() => WithLowDetail(MeshFactory.Cylinder(0.5f, 1f, 24, "HatDisc"), MeshFactory.Cylinder(0.5f, 1f, 10, "HatDiscLow")));
    private static readonly Lazy<Mesh> s_dome = new(() => WithLowDetail(MeshFactory.Sphere(0.5f, 18, 10, "HatDome"), MeshFactory.Sphere(0.5f, 9, 6, "HatDomeLow")));
    private static readonly Lazy<Mesh> s_cone = new(() => WithLowDetail(MeshFactory.Cone(0.5f, 1f, 18, "HatCone"), MeshFactory.Cone(0.5f, 1f, 8, "HatConeLow")));
    private static readonly Lazy<Mesh> s_ring = new(() => WithLowDetail(MeshFactory.Torus(0.5f, 0.12f, 24, 8, "HatRing"), MeshFactory.Torus(0.5f, 0.12f, 12, 4, "HatRingLow")));
    private static readonly Lazy<Mesh> s_thinRing = new(() => WithLowDetail(MeshFactory.Torus(0.5f, 0.06f, 28, 8, "HatThinRing"), MeshFactory.Torus(0.5f, 0.06f, 14, 4, "HatThinRingLow")));

    public HatBuilder(string name) => Root = new SceneObject(name);

    public SceneObject Root { get; }

    /// <summary>A cylinder of unit diameter and unit height, scaled.</summary>
    public HatBuilder Disc(Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(s_disc.Value, color, position, scale, euler);

    /// <summary>A sphere of unit diameter, scaled.</summary>
    public HatBuilder Dome(Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(s_dome.Value, color, position, scale, euler);

    /// <summary>A cone of unit base diameter and unit height, centred halfway up, scaled.</summary>
    public HatBuilder Cone(Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(s_cone.Value, color, position, scale, euler);

    /// <summary>A torus of unit ring diameter around Y, scaled.</summary>
    public HatBuilder Ring(Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(s_ring.Value, color, position, scale, euler);

    /// <summary>A slimmer torus of unit ring diameter around Y, scaled.</summary>
    public HatBuilder ThinRing(Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(s_thinRing.Value, color, position, scale, euler);

    public HatBuilder Box(Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(Mesh.Cube, color, position, scale, euler);

    private static Mesh WithLowDetail(Mesh mesh, Mesh low)
    {
        mesh.LowDetail = low;
        return mesh;
    }

    private HatBuilder Add(Mesh mesh, Color color, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var part = Root.AddChild(new SceneObject("HatPart"));
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (euler != default) part.Transform.LocalEulerAngles = euler;
        part.AddComponent(new MeshRenderer(mesh, new Material(color, "Hat")));
        return this;
    }
}
