using MyLib;

/// <summary>A piece of the candy's shape, tagged "Dalgona_In". Broken, it shifts and tilts a little: the shape cracks.</summary>
public sealed class DalgonaPartIn : DalgonaPart
{
    private const float PushDistance = 0.075f;

    /// <summary>Degrees the piece tilts as it cracks away.</summary>
    internal float _tilt = 7f;

    public bool IsBroken { get; private set; }

    public void Break()
    {
        IsBroken = true;
        var direction = Push(CategorySound.Fx_BreakPartIn, PushDistance);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        if (axis.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), _tilt * MathF.PI / 180f) * Transform.Rotation;
    }
}
