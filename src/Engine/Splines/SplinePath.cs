using System.Numerics;

namespace Engine.Splines;

/// <summary>A closed spline through points given in its object's own space. <see cref="Rebuild"/> takes the object's
/// current pose into world space, so call it after the object has been moved; positions are then world positions.</summary>
public sealed class SplinePath : Component
{
    private readonly ClosedSpline _spline = new();
    private Vector3[] _localPoints = [];
    private Vector3[] _worldPoints = [];

    /// <summary>The control points in the object's space; setting them rebuilds the curve.</summary>
    public Vector3[] LocalPoints
    {
        get => _localPoints;
        set
        {
            _localPoints = value ?? [];
            Rebuild();
        }
    }

    /// <summary>World length of the curve as last rebuilt.</summary>
    public float Length => _spline.Length;

    /// <summary>Rebuilds the world curve from the local points and the object's pose now.</summary>
    public void Rebuild()
    {
        if (_worldPoints.Length != _localPoints.Length) _worldPoints = new Vector3[_localPoints.Length];
        var matrix = SceneObject is null ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        for (int i = 0; i < _localPoints.Length; i++) _worldPoints[i] = Vector3.Transform(_localPoints[i], matrix);
        _spline.SetPoints(_worldPoints);
    }

    /// <summary>World position at <paramref name="percent"/> (0 to 1) of the length from the first point.</summary>
    public Vector3 EvaluatePosition(double percent) => _spline.Evaluate(percent);
}
