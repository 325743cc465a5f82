/// <summary>The points of a camera path, in order.</summary>
public sealed class MyPath : Behaviour
{
    internal SceneObject[] _paths = [];

    /// <summary>The world positions of the path points, in order.</summary>
    public Vector3[] GetPaths()
    {
        var points = new Vector3[_paths.Length];
        for (int i = 0; i < _paths.Length; i++) points[i] = _paths[i].Transform.Position;
        return points;
    }
}
