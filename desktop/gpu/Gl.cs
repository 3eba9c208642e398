/*
 * Binds native OpenGL functions to static function pointers, so that calls go straight to native
 * code without marshalling. The first use of a static field or method here runs all the
 * initialisers at once, and each pointer field then finds its own entry point through Find.
 * HasExtension, Make and Free wrap those pointers that need a loop or the address of a local. The
 * functions work on whatever is bound at the time, which is state shared by the whole renderer, so
 * callers bind an object before they configure it, fill it or draw with it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// The calls of OpenGL 3.3 that the renderer makes, since the window library passes on too few of them.
/// They can be used once the window is open.
/// </summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Stands above the pointers because static initialisers run in textual order and Find reads
    /// this handle; below them it would still be zero when they ask for it.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// The compiler passes the field's name to Find, which looks up "glActiveTexture", so renaming
    /// a field changes the function it binds. The argument is Texture0 plus a unit, and later
    /// BindTexture calls apply to that unit.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> ActiveTexture =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find();

    public static readonly delegate* unmanaged<int, uint, void> BeginQuery =
        (delegate* unmanaged<int, uint, void>)Find();

    public static readonly delegate* unmanaged<int, uint, void> BindBuffer =
        (delegate* unmanaged<int, uint, void>)Find();

    /// <summary>
    /// Name 0 stands for the window. Binding to Framebuffer sets both the drawing and the reading
    /// side, while ReadFramebuffer leaves the drawing side alone, which lets RenderTarget.CopyOut
    /// copy into the target in use.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint, void> BindFramebuffer =
        (delegate* unmanaged<int, uint, void>)Find();

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find();

    public static readonly delegate* unmanaged<int, uint, void> BindTexture =
        (delegate* unmanaged<int, uint, void>)Find();

    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<int, int, void> BlendFunc =
        (delegate* unmanaged<int, int, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find();

    /// <summary>
    /// The size counts bytes, not vertices: three corners of two floats take 3 * 8 = 24. Each call
    /// replaces the whole storage of the bound buffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find();

    public static readonly delegate* unmanaged<int, void> Clear =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find();

    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find();

    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<uint> CreateProgram =
        (delegate* unmanaged<uint>)Find();

    public static readonly delegate* unmanaged<int, uint> CreateShader =
        (delegate* unmanaged<int, uint>)Find();

    /// <summary>
    /// Delete calls of this shape can be handed to Free, which fills in the count and the address.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    /// <summary>
    /// Takes the handle itself instead of a count and an array, so it does not fit Free.
    /// </summary>
    public static readonly delegate* unmanaged<nint, void> DeleteSync =
        (delegate* unmanaged<nint, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, void> DepthFunc =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<int, void> DepthMask =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<int, void> Disable =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays =
        (delegate* unmanaged<int, int, int, void>)Find();

    public static readonly delegate* unmanaged<int, void> Enable =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray =
        (delegate* unmanaged<int, void>)Find();

    public static readonly delegate* unmanaged<int, void> EndQuery =
        (delegate* unmanaged<int, void>)Find();

    /// <summary>
    /// Returns a pointer-sized handle rather than a uint name. It has to reach DeleteSync in the
    /// end, which Handover sees to some frames later.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, nint> FenceSync =
        (delegate* unmanaged<int, int, nint>)Find();

    public static readonly delegate* unmanaged<void> Finish =
        (delegate* unmanaged<void>)Find();

    public static readonly delegate* unmanaged<void> Flush =
        (delegate* unmanaged<void>)Find();

    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find();

    public static readonly delegate* unmanaged<int, void> FrontFace =
        (delegate* unmanaged<int, void>)Find();

    /// <summary>
    /// The Gen calls share this signature so that Make can take any of them. CreateShader and
    /// CreateProgram return their name directly and need no such help.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenQueries =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, uint*, void> GetQueryObjectuiv =
        (delegate* unmanaged<uint, int, uint*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find();

    public static readonly delegate* unmanaged<uint, int, int*, void> GetShaderiv =
        (delegate* unmanaged<uint, int, int*, void>)Find();

    public static readonly delegate* unmanaged<int, nint> GetString =
        (delegate* unmanaged<int, nint>)Find();

    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv =
        (delegate* unmanaged<int, int*, void>)Find();

    public static readonly delegate* unmanaged<int, uint, nint> GetStringi =
        (delegate* unmanaged<int, uint, nint>)Find();

    /// <summary>
    /// Gives -1 for a name that the linked program does not use. The Uniform calls ignore -1, so
    /// setting such a uniform does nothing.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find();

    public static readonly delegate* unmanaged<uint, void> LinkProgram =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// Uploads by default expect each row to start at a multiple of 4 bytes, so rows of 5 one-byte
    /// texels would be read 8 bytes apart. GpuTexture.Write therefore sets the alignment to 1 for
    /// its tightly packed rows.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> PixelStorei =
        (delegate* unmanaged<int, int, void>)Find();

    /// <summary>
    /// With 0 samples this makes ordinary storage, which RenderTarget relies on for the depth
    /// buffer beside a plain texture.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find();

    /// <summary>
    /// Takes an array of strings and an array of their lengths. Where the lengths are null, as
    /// Shader passes them, each string must end in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, void> StencilFunc =
        (delegate* unmanaged<int, int, int, void>)Find();

    public static readonly delegate* unmanaged<uint, void> StencilMask =
        (delegate* unmanaged<uint, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, void> StencilOp =
        (delegate* unmanaged<int, int, int, void>)Find();

    /// <summary>
    /// Null data reserves the storage and leaves its contents undefined until something is written
    /// or drawn there.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find();

    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find();

    public static readonly delegate* unmanaged<int, int, float*, void> Uniform4fv =
        (delegate* unmanaged<int, int, float*, void>)Find();

    public static readonly delegate* unmanaged<int, int, int, float*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, int, float*, void>)Find();

    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Find();

    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of the
    /// call, so that buffer must be bound first. The fields of VertexArray.ForMeshes start at 0,
    /// 12, 24 and 28.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, int, int, nint, void>)Find();

    /// <summary>
    /// The viewport does not belong to a framebuffer, so it has to be set again whenever a target
    /// of another size is bound.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find();

    // An explicit constructor keeps the runtime from looking the calls up before there is a window.
    static Gl()
    {
    }

    /// <summary>Whether the renderer offers an extension of OpenGL, by its name.</summary>
    public static bool HasExtension(string name)
    {
        int count;
        // A core profile lists its extensions only one at a time by index, so their number is
        // needed first. With a count of 0 the loop is skipped and the answer is false.
        GetIntegerv(NumExtensions, &count);
        for (var i = 0u; i < count; i++)
        {
            // The text belongs to OpenGL, so it is copied into a managed string and not freed. The
            // comparison is exact, including case.
            if (Marshal.PtrToStringUTF8(GetStringi(Extensions, i)) == name)
                return true;
        }

        return false;
    }

    /// <summary>Makes one object with one of the Gen calls.</summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        // A local lies on the stack, so its address stays valid during the call without pinning.
        generate(1, &name);
        return name;
    }

    /// <summary>Frees one object with one of the Delete calls.</summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>
    /// Turns the name of the calling field into an address, first from the library's exports and
    /// then by asking OpenGL's own lookup function.
    /// </summary>
    private static nint Find([CallerMemberName] string call = "")
    {
        // On Windows the library exports only the functions of OpenGL 1.1, such as glClear, and
        // wglGetProcAddress returns null for just those. Both ways are needed there, with the
        // exports first.
        if (NativeLibrary.TryGetExport(Library, "gl" + call, out var address))
            return address;

        // Later functions, such as glCreateShader, come from the driver. On Windows their
        // addresses depend on the current context, which is why no lookup may happen before there
        // is a window. GetExport throws if the library lacks the lookup function itself.
        var lookUp = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(
            Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The added zero byte ends the name for native code, and fixed keeps the array from moving
        // during the call.
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes($"gl{call}\0"))
            return lookUp(name);
    }
}
