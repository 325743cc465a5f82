/*
 * Animates a fixed set of confetti pieces in the local space of whatever object carries them.
 * Build creates the pieces and returns their root inactive; enabling it launches the whole set,
 * and OnFrame moves the pieces and sends each one back to the top once it has fallen out. The
 * pieces are reused rather than created, so the fall goes on until the root is hidden.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Services;

/// <summary>Confetti falling in front of a camera: hang it under the camera, hidden, and show it to celebrate.
/// Each time it is shown the pieces start again above the view.</summary>
public sealed class CameraConfetti : Behaviour
{
    private const float Distance = 6f;
    private const float HalfWidth = 4.5f;
    private const float Top = 4f;
    private const float Bottom = -4f;

    private static readonly Lazy<Mesh> s_piece = new(() => MeshFactory.Box(new Vector3(1f, 1f, 0.1f), "Confetti"));

    internal Transform[] _pieces = [];
    /// <summary>
    /// Parallel to _pieces: index i is the same piece in all three arrays.
    /// </summary>
    private Vector3[] _velocities = [];
    private Vector3[] _spins = [];

    /// <summary>A hidden burst of <paramref name="count"/> pieces in the given colours.</summary>
    public static SceneObject Build(int count, Color[] colours)
    {
        var root = new SceneObject("WinConfetti");
        var pieces = new Transform[count];
        var materials = new Material[colours.Length];
        for (int c = 0; c < colours.Length; c++) materials[c] = Material.Flat(colours[c], "Confetti");
        for (int i = 0; i < count; i++)
        {
            var piece = root.AddChild(new SceneObject("Piece"));
            // The remainders give three widths (0.16, 0.20, 0.24) and two heights (0.24, 0.32), so
            // the sizes repeat every six pieces.
            piece.Transform.LocalScale = new Vector3(0.16f + (i % 3) * 0.04f, 0.24f + (i % 2) * 0.08f, 1f);
            // Pieces share one material per colour. With no colours and a count above 0, the
            // remainder would divide by zero.
            piece.AddComponent(new MeshRenderer(s_piece.Value, materials[i % materials.Length]));
            pieces[i] = piece.Transform;
        }
        root.AddComponent(new CameraConfetti { _pieces = pieces });
        root.SetActive(false);
        return root;
    }

    protected override void OnCreate()
    {
        _velocities = new Vector3[_pieces.Length];
        _spins = new Vector3[_pieces.Length];
    }

    protected override void OnEnable()
    {
        // Starting up to 8 * 0.7 = 5.6 below the top spreads the pieces from y = 4 to -1.6, so
        // they do not fall as a single row.
        for (int i = 0; i < _pieces.Length; i++) Launch(i, Random.Range(0f, (Top - Bottom) * 0.7f));
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var p = piece.LocalPosition + _velocities[i] * dt;
            piece.LocalPosition = p;
            piece.LocalEulerAngles += _spins[i] * dt;
            // At 1.6 to 2.6 units per second the 8 unit fall takes about 3 to 5 seconds.
            if (p.Y < Bottom) Launch(i, 0f);
        }
    }

    private void Launch(int i, float below)
    {
        _pieces[i].LocalPosition = new Vector3(Random.Range(-HalfWidth, HalfWidth), Top - below, Distance + Random.Range(-1f, 1f));
        _velocities[i] = new Vector3(Random.Range(-0.4f, 0.4f), -Random.Range(1.6f, 2.6f), 0f);
        _spins[i] = new Vector3(Random.Range(-240f, 240f), Random.Range(-240f, 240f), Random.Range(-120f, 120f));
    }
}
