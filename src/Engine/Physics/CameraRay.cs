using System.Numerics;

namespace Engine.Physics;

/// <summary>Rays from a perspective camera given by its pose, vertical field of view and aspect.
/// Screen points are pixels from the top-left corner; the camera looks along its +Z with +Y up.</summary>
public static class CameraRay
{
    /// <param name="aspect">Width over height; zero or less takes it from <paramref name="screenSize"/>.</param>
    public static Ray FromScreenPoint(Vector2 screenPoint, Vector2 screenSize, Vector3 cameraPosition, Quaternion cameraRotation,
        float fieldOfViewDegrees, float aspect)
    {
        float width = screenSize.X >= 1f ? screenSize.X : 1f;
        float height = screenSize.Y >= 1f ? screenSize.Y : 1f;
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = width / height;
        float fov = float.IsFinite(fieldOfViewDegrees) ? Math.Clamp(fieldOfViewDegrees, 1f, 179f) : 60f;
        float tan = MathF.Tan(fov * MathF.PI / 360f);
        float q = cameraRotation.LengthSquared();
        cameraRotation = q > 1e-12f && float.IsFinite(q) ? Quaternion.Normalize(cameraRotation) : Quaternion.Identity;

        float nx = screenPoint.X / width * 2f - 1f;
        float ny = 1f - screenPoint.Y / height * 2f;
        var local = new Vector3(nx * tan * aspect, ny * tan, 1f);
        return new Ray(cameraPosition, Vector3.Transform(local, cameraRotation));
    }
}
