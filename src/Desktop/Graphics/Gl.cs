/*
 * Loads the system's OpenGL library and resolves driver functions into static function pointers,
 * which callers invoke directly without marshalling. The static fields are set in the order
 * written, and that order matters: Driver chooses the library, Library loads it, and the pointers
 * after them are found by Find, which reads both. Make and Free wrap the Gen and Delete functions
 * for one object at a time, with Make handing out names it keeps in namesAhead. Calls belong on
 * the thread where the context is current.
 */
using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// The OpenGL 3.3 entry points the renderer calls. Raylib owns the context; its own drawing layer has neither 32-bit
/// indices nor depth comparison, so we go to the driver. First use must come after the window has opened.
/// </summary>
static unsafe partial class Gl
{
    /// <summary>
    /// The library to load on this system, and the function in it that looks up driver functions
    /// the library does not export itself. It must stay above Library, whose initializer reads it.
    /// </summary>
    static readonly (string Library, string Finder) Driver =
        OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
        : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", "")
        : ("libGL.so.1", "glXGetProcAddressARB");

    /// <summary>
    /// Load throws if the library is missing, and since this runs in the type's initializer, the
    /// caller sees a TypeInitializationException at the first use of the class. It must stay above
    /// the pointers below, for Find searches it.
    /// </summary>
    static readonly nint Library = NativeLibrary.Load(Driver.Library);

    /// <summary>
    /// The field's own name is the lookup key: nameof gives "Enable" and Find asks for "glEnable".
    /// Renaming a field therefore changes which function is sought. The types on both sides must
    /// match the driver's signature exactly, because nothing checks them and a wrong one corrupts
    /// the call. Plain unmanaged means the platform's default calling convention.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find(nameof(Enable));
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find(nameof(Disable));
    /// <summary>
    /// Viewport and Scissor take x, y, width and height in pixels, with y counted up from the
    /// bottom edge.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find(nameof(Viewport));
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find(nameof(Scissor));
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find(nameof(ClearColor));
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find(nameof(Clear));
    /// <summary>
    /// OpenGL's booleans are one byte, so they are passed as 1 or 0. Clear obeys this mask too:
    /// while it is 0, clearing with DepthBit leaves the depth as it was.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find(nameof(DepthMask));
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find(nameof(DepthFunc));
    public static readonly delegate* unmanaged<uint, void> CullFace = (delegate* unmanaged<uint, void>)Find(nameof(CullFace));
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find(nameof(FrontFace));
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find(nameof(PolygonOffset));
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find(nameof(BlendFuncSeparate));
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find(nameof(Flush));
    /// <summary>
    /// The text belongs to the driver and ends in a zero byte; copy it, and do not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Find(nameof(GetString));
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find(nameof(ReadPixels));
    /// <summary>
    /// A count, then a pointer to that many names. The Gen and Delete functions here share this
    /// shape, which is what lets Make and Free take any of them.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(GenBuffers));
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(DeleteBuffers));
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(BindBuffer));
    /// <summary>
    /// Replaces the bound buffer's storage. The size is in bytes, and null data reserves the space
    /// without filling it, as GpuMesh.Fill does for arrays over 7168 bytes before sending them in
    /// pieces through BufferSubData.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find(nameof(BufferData));
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(GenVertexArrays));
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(DeleteVertexArrays));
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find(nameof(BindVertexArray));
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find(nameof(EnableVertexAttribArray));
    public static readonly delegate* unmanaged<uint, void> DisableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find(nameof(DisableVertexAttribArray));
    public static readonly delegate* unmanaged<uint, float, float, float, float, void> VertexAttrib4f =
        (delegate* unmanaged<uint, float, float, float, float, void>)Find(nameof(VertexAttrib4f));
    /// <summary>
    /// With divisor 0 an attribute advances for each corner, with 1 for each copy drawn. The
    /// setting is kept in the bound vertex array, so it lasts beyond the draw until set back.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(VertexAttribDivisor));
    /// <summary>
    /// Takes mode, index count, index type, offset, copies and base vertex. The offset is in bytes
    /// into the bound index buffer: to start at 32-bit index 30, pass 120.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, int, void> DrawElementsInstancedBaseVertex =
        (delegate* unmanaged<uint, int, uint, nint, int, int, void>)Find(nameof(DrawElementsInstancedBaseVertex));
    /// <summary>
    /// Takes slot, size, type, normalized, stride and offset. It records the buffer bound to
    /// ArrayBuffer at the time of the call, so that must be bound first. Normalized 1 maps a byte
    /// of 255 to 1.0, and stride 0 means tightly packed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find(nameof(VertexAttribPointer));
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find(nameof(DrawElements));
    public static readonly delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData =
        (delegate* unmanaged<uint, nint, nint, void*, void>)Find(nameof(BufferSubData));
    /// <summary>
    /// Takes one count and one byte offset for each run. The driver reads both arrays during the
    /// call, so they may lie on the caller's stack.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, uint, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<uint, int*, uint, nint*, int, void>)Find(nameof(MultiDrawElements));
    /// <summary>
    /// The last argument is added to each index after it is read: index 5 with base 1000 fetches
    /// corner 1005. Meshes sharing a buffer can so keep indices that count from zero.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsBaseVertex =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find(nameof(DrawElementsBaseVertex));
    public static readonly delegate* unmanaged<uint, int*, uint, nint*, int, int*, void> MultiDrawElementsBaseVertex =
        (delegate* unmanaged<uint, int*, uint, nint*, int, int*, void>)Find(nameof(MultiDrawElementsBaseVertex));
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find(nameof(DrawArrays));
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(GenTextures));
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(DeleteTextures));
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find(nameof(ActiveTexture));
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(BindTexture));
    /// <summary>
    /// While a buffer is bound to PixelUnpackBuffer, the last argument is a byte offset into it and
    /// not an address in memory.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find(nameof(TexImage2D));
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find(nameof(TexSubImage2D));
    /// <summary>
    /// The value is a signed int in OpenGL; uint has the same 32 bits and lets the constants pass
    /// without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find(nameof(TexParameteri));
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find(nameof(GenerateMipmap));
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(GenFramebuffers));
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(DeleteFramebuffers));
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(BindFramebuffer));
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find(nameof(FramebufferTexture2D));
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find(nameof(FramebufferRenderbuffer));
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(nameof(BlitFramebuffer));
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find(nameof(DrawBuffer));
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find(nameof(ReadBuffer));
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(GenRenderbuffers));
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(DeleteRenderbuffers));
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(BindRenderbuffer));
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find(nameof(RenderbufferStorageMultisample));
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find(nameof(CreateShader));
    /// <summary>
    /// Takes shader, string count, strings and their lengths. With null for the lengths, each
    /// string must end in a zero byte, as Terminated makes it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find(nameof(ShaderSource));
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find(nameof(CompileShader));
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find(nameof(GetShaderInfoLog));
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find(nameof(DeleteShader));
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find(nameof(CreateProgram));
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(AttachShader));
    public static readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)Find(nameof(DeleteProgram));
    public static readonly delegate* unmanaged<uint, uint, void> DetachShader =
        (delegate* unmanaged<uint, uint, void>)Find(nameof(DetachShader));
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find(nameof(LinkProgram));
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find(nameof(GetProgramiv));
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find(nameof(GetProgramInfoLog));
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find(nameof(UseProgram));
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find(nameof(GetUniformLocation));
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find(nameof(Uniform1i));
    /// <summary>
    /// The count is of vectors, not floats: three vectors, which are twelve floats, pass 3.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv =
        (delegate* unmanaged<int, int, Vector4*, void>)Find(nameof(Uniform4fv));
    /// <summary>
    /// The count is of matrices; a byte of 1 has the driver read each one row by row, 0 column by
    /// column.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, Matrix4x4*, void>)Find(nameof(UniformMatrix4fv));

    public static readonly delegate* unmanaged<int, uint*, void> GenQueries =
        (delegate* unmanaged<int, uint*, void>)Find(nameof(GenQueries));
    public static readonly delegate* unmanaged<uint, uint, void> BeginQuery = (delegate* unmanaged<uint, uint, void>)Find(nameof(BeginQuery));
    public static readonly delegate* unmanaged<uint, void> EndQuery = (delegate* unmanaged<uint, void>)Find(nameof(EndQuery));
    /// <summary>
    /// Asking for QueryResult waits until the card has finished the query, so reading it straight
    /// after EndQuery can stall the frame.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint*, void> GetQueryObjectuiv =
        (delegate* unmanaged<uint, uint, uint*, void>)Find(nameof(GetQueryObjectuiv));

    /// <summary>
    /// Looks up a function that has no field here, by its name without the "gl". Each call searches
    /// anew, so keep the result; it can be 0, which must not be called.
    /// </summary>
    public static nint Address(string name) => Find(name);

    /// <summary>
    /// Tries the library's exports first and the driver's finder second. Both steps are needed on
    /// Windows, where wglGetProcAddress does not return the oldest functions, which opengl32.dll
    /// exports, and the newer ones come only from the finder, which needs a current context.
    /// </summary>
    static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, "gl" + name, out var address))
            return address;
        // GetExport throws if the finder itself is absent, unlike the quiet test above.
        var finder = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, Driver.Finder);
        // The array is pinned only for the length of the call, which is as long as the finder
        // needs the name.
        fixed (byte* text = Terminated("gl" + name))
            return finder(text);
    }

    /// <summary>
    /// UTF-8 bytes with a closing zero, as C functions expect: "glClear" gives 8 bytes. The array
    /// is managed, so pin it before passing a pointer to it.
    /// </summary>
    public static byte[] Terminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');

    /// <summary>Names made ahead in blocks, by the Gen function that made them.</summary>
    static readonly Dictionary<nint, Stack<uint>> namesAhead = [];

    /// <summary>
    /// Makes one object with one of the Gen functions. A driver on a thread of its own must finish all that is queued before it
    /// can answer one, so names are asked for in blocks, and a mesh that turns up mid-frame seldom waits.
    /// </summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        const int NamesPerBlock = 64;
        // The function's address is the key, so buffer names never mix with texture names or
        // others. The stack starts with room for a whole block and is filled only when empty, so
        // it does not need to grow.
        if (!namesAhead.TryGetValue((nint)generate, out var names)) namesAhead[(nint)generate] = names = new(NamesPerBlock);
        if (names.Count == 0)
        {
            var block = stackalloc uint[NamesPerBlock];
            // The one call that asks the driver, made for the 1st, 65th and 129th object of a kind
            // and so on.
            generate(NamesPerBlock, block);
            // Pushed from last to first, so that they pop in the driver's order: for names 1 to
            // 64, 64 goes in first and 1 comes out first.
            for (var i = NamesPerBlock - 1; i >= 0; i--) names.Push(block[i]);
        }

        // The name now belongs to the caller, who ends it with Free. That returns it to the driver
        // and not to this stack, so a name is not handed out here again unless the driver issues
        // it in a later block.
        return names.Pop();
    }

    /// <summary>Frees one object with one of the Delete functions.</summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    /// <summary>
    /// Both pointers have the same type, so the choice is made first and the chosen one called with
    /// the feature.
    /// </summary>
    public static void Switch(uint feature, bool on) => (on ? Enable : Disable)(feature);
}
