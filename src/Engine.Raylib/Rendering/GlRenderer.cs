using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>The OpenGL driver's renderer name (GL_RENDERER), which raylib does not hand out. Asked once, on the
/// window's thread after the context exists; empty when the GL library or the call is not available.</summary>
internal static unsafe class GlRenderer
{
    private const uint RendererName = 0x1F01;

    public static string Query()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return "";
        if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) return "";
        var getString = (delegate* unmanaged<uint, byte*>)export;
        byte* name = getString(RendererName);
        return name is null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }
}
