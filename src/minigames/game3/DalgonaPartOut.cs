using MyLib;

/// <summary>A piece of the candy between the outline and the rim, tagged "Dalgona_Out". Broken, it snaps outward and
/// then flies off the plate and drops onto the table.</summary>
public sealed class DalgonaPartOut : DalgonaPart
{
    private const float PushDistance = 0.125f;

    /// <summary>How far out and how far down the piece lands, how high it flies, and how long that takes.</summary>
    internal float _flyOut = 0.9f;
    internal float _drop = 0.06f;
    internal float _flyHeight = 0.35f;
    internal float _flyTime = 0.55f;

    public bool IsBroken { get; private set; }

    public void Break()
    {
        IsBroken = true;
        var direction = Push(CategorySound.Fx_BreakPartOut, PushDistance);
        var land = Transform.Position + direction * _flyOut - new Vector3(0f, _drop, 0f);
        Transform.JumpTo(land, _flyHeight, 1, _flyTime, Ease.OutQuad);
        // Tip over the outer edge as it goes, so it lands tumbled rather than flat.
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        if (axis.LengthSquared() > 1e-6f)
            Transform.RotateQuaternionTo(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), 1.1f) * Transform.Rotation, _flyTime);
    }

    public void DisbaleCollider()
    {
        if (_sphereCollider is not null) _sphereCollider.Enabled = false;
    }
}
