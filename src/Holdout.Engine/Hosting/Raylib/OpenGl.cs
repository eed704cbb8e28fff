using System.Runtime.InteropServices;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// The GL calls raylib does not offer: clearing only the depth buffer (a camera drawn over another) and
/// flushing.
/// </summary>
internal static partial class OpenGl
{
    const uint DepthBufferBit = 0x00000100;
    static bool unavailable;

    [LibraryImport("GL", EntryPoint = "glClear")]
    private static partial void glClear(uint mask);

    [LibraryImport("GL", EntryPoint = "glFlush")]
    private static partial void glFlush();

    static OpenGl()
    {
        NativeLibrary.SetDllImportResolver(typeof(OpenGl).Assembly, (name, assembly, path) =>
        {
            if (name != "GL") return IntPtr.Zero;
            foreach (var candidate in Candidates())
                if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
            return IntPtr.Zero;
        });
    }

    static string[] Candidates() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so" };

    /// <summary>
    /// Draws raylib's queued shapes and sends all to the GL without waiting for it. A software rasteriser only
    /// starts on what is flushed; flushing as the frame goes lets its threads fill the screen while the rest is sent.
    /// </summary>
    public static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (unavailable) return;
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Debug.LogWarning("The GL library could not be reached; frames are sent whole: " + e.Message);
        }
    }

    /// <summary>Clears depth; false when the system's GL library cannot be reached (then nothing is cleared).</summary>
    public static bool ClearDepth()
    {
        if (unavailable) return false;
        try
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            glClear(DepthBufferBit);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Debug.LogWarning("The GL library could not be reached; overlay cameras draw without clearing depth: " + e.Message);
            return false;
        }
    }
}
