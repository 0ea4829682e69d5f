using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// A picture of the window's size in memory that the X server shares, put on the window without a copy through the driver.
/// A software renderer shows a frame by drawing it into the window's own buffer, a pass over every pixel on its pixel threads
/// that waits behind the frames queued after it, and then copying that buffer to the server; this is one copy on the
/// presenter's own thread. Memory is shared only with a server on this machine; elsewhere the picture is sent over the
/// connection. It works only with a window of 24-bit colour.
/// </summary>
public sealed unsafe class WindowImage : IDisposable
{
    const int ZPixmap = 2, TrueColor = 4, LeastSignificantFirst = 0;
    const int IpcCreate = 512, OwnerReadWrite = 384, IpcRemove = 0;

    readonly nint display, window, visual, context;
    readonly Segment* segment = (Segment*)NativeMemory.AllocZeroed((nuint)sizeof(Segment));
    XImage* image;
    bool canShare;

    /// <summary>Whether the server has been told of the picture's shared memory, and so must be told when it goes.</summary>
    bool attached;

    WindowImage(nint display, nint window, nint visual)
    {
        (this.display, this.window, this.visual) = (display, window, visual);
        context = XCreateGC(display, window, 0, 0);
    }

    /// <summary>The connection to the display that the picture is shared over.</summary>
    public nint Display => display;

    /// <summary>Where the picture's rows start, top row first, four bytes a pixel.</summary>
    public byte* Pixels => image is null ? null : image->Data;

    /// <summary>Bytes from one row to the next.</summary>
    public int Stride => image is null ? 0 : image->BytesPerLine;

    /// <summary>Whether the server reads the picture from memory shared with it, rather than having it sent.</summary>
    public bool IsShared { get; private set; }

    /// <summary>
    /// A picture for the window over its own connection to the display, or null where the window's colours are laid out
    /// otherwise. The first picture is made here, in memory shared with the server where it can be, so that a refusal comes
    /// while the caller listens for one.
    /// </summary>
    public static WindowImage? Open(nint display, nint window, int width, int height)
    {
        var attributes = stackalloc byte[256];
        if (XGetWindowAttributes(display, window, attributes) == 0) return null;
        var (depth, visual) = (*(int*)(attributes + 20), *(nint*)(attributes + 24));
        var shape = (Visual*)visual;
        if (depth != 24 || shape->Class != TrueColor || shape->Red != 0xFF0000 || shape->Green != 0xFF00 || shape->Blue != 0xFF) return null;
        WindowImage made = new(display, window, visual) { canShare = XShmQueryExtension(display) != 0 };
        if (made.Fit(width, height, shared: true)) return made;
        made.Dispose();
        return null;
    }

    /// <summary>
    /// The window that this process shows at the size given, searched for from the top: the driver's name for the window that it
    /// draws to may be another than the window system's. A window manager puts a frame round each window, so a few levels down
    /// are searched too. None if there is not exactly one. A width and height of 0 take it at any size.
    /// </summary>
    public static nint FindWindow(nint display, int width = 0, int height = 0)
    {
        var process = XInternAtom(display, "_NET_WM_PID", 1);
        if (process == 0) return 0;
        var (found, count) = ((nint)0, 0);
        Search(XDefaultRootWindow(display), 0);
        return count == 1 ? found : 0;

        void Search(nint parent, int depth)
        {
            if (depth > 3 || XQueryTree(display, parent, out _, out _, out var children, out var many) == 0) return;
            for (var i = 0; i < many; i++)
            {
                var child = children[i];
                if (IsOurs(child)) (found, count) = (child, count + 1);
                else Search(child, depth + 1);
            }

            if (children != null) _ = XFree((nint)children);
        }

        bool IsOurs(nint window)
        {
            if (XGetWindowProperty(display, window, process, 0, 1, 0, Cardinal, out _, out var format, out var items, out _, out var value) != 0) return false;
            var ours = value != null && format == 32 && items == 1 && *(long*)value == Environment.ProcessId;
            if (value != null) _ = XFree((nint)value);
            if (!ours) return false;
            if (width == 0 && height == 0) return true;
            var attributes = stackalloc byte[256];
            return XGetWindowAttributes(display, window, attributes) != 0 && *(int*)(attributes + 8) == width && *(int*)(attributes + 12) == height;
        }
    }

    /// <summary>What the window shows now, as the display holds it, bottom row first as textures have it; null if it cannot say.</summary>
    public static Texture? Read(nint display, nint window, int width, int height)
    {
        var read = XGetImage(display, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (read is null) return null;
        try
        {
            if (read->BitsPerPixel != 32 || read->ByteOrder != LeastSignificantFirst) return null;
            Texture picture = new(width, height);
            for (var y = 0; y < height; y++)
            {
                var row = (uint*)(read->Data + (nint)y * read->BytesPerLine);
                var into = picture.Pixels.AsSpan((height - 1 - y) * width, width);
                for (var x = 0; x < width; x++) into[x] = new((byte)(row[x] >> 16), (byte)(row[x] >> 8), (byte)row[x]);
            }

            return picture;
        }
        finally
        {
            _ = XFree((nint)read->Data);
            _ = XFree((nint)read);
        }
    }

    public bool Holds(int width, int height) => image is not null && image->Width >= width && image->Height >= height;

    /// <summary>
    /// The server refused the shared memory of the picture made last, so it holds none to let go of: told to let go, it would
    /// refuse that too, as if the next picture had been refused.
    /// </summary>
    public void SharingRefused() => attached = false;

    /// <summary>
    /// Makes sure the picture holds at least this size, in memory shared with the server if asked and the server can; says
    /// whether it does. A picture shared already is made anew even if it holds the size, once sharing is no longer asked for.
    /// </summary>
    public bool Fit(int width, int height, bool shared)
    {
        shared &= canShare;
        if (Largest is { } most && (long)width * height > most) return false;
        if (Holds(width, height) && IsShared == shared) return true;
        Release();
        return shared ? FitShared(width, height) || FitSent(width, height) : FitSent(width, height);
    }

    bool FitShared(int width, int height)
    {
        var made = XShmCreateImage(display, visual, 24, ZPixmap, null, segment, (uint)width, (uint)height);
        if (made is null) return false;
        if (made->BitsPerPixel != 32 || made->ByteOrder != LeastSignificantFirst)
        {
            XFree((nint)made);
            return false;
        }

        segment->Id = shmget(0, (nuint)(made->BytesPerLine * made->Height), IpcCreate | OwnerReadWrite);
        var memory = segment->Id < 0 ? -1 : shmat(segment->Id, 0, 0);
        if (memory == -1)
        {
            XFree((nint)made);
            return false;
        }

        (segment->Address, segment->ReadOnly) = (memory, 0);
        made->Data = (byte*)memory;
        attached = XShmAttach(display, segment) != 0;
        _ = XSync(display, 0);

        // Marked for removal now, the memory goes once both sides have let go, however this program ends.
        _ = shmctl(segment->Id, IpcRemove, 0);
        image = made;
        IsShared = true;
        if (attached) return true;
        Release();
        return false;
    }

    /// <summary>A picture in memory of our own, sent to the server whole each time it is put.</summary>
    bool FitSent(int width, int height)
    {
        var stride = width * 4;
        var memory = (byte*)NativeMemory.Alloc((nuint)stride * (nuint)height);
        var made = XCreateImage(display, visual, 24, ZPixmap, 0, memory, (uint)width, (uint)height, 32, stride);
        if (made is not null && made->BitsPerPixel == 32 && made->ByteOrder == LeastSignificantFirst && made->BytesPerLine == stride)
        {
            image = made;
            IsShared = false;
            return true;
        }

        if (made is not null) XFree((nint)made);
        NativeMemory.Free(memory);
        return false;
    }

    /// <summary>Puts the top left of the picture on the window, and waits until the server has taken it.</summary>
    public void Put(int width, int height)
    {
        if (IsShared) _ = XShmPutImage(display, window, context, image, 0, 0, 0, 0, (uint)width, (uint)height, 0);
        else _ = XPutImage(display, window, context, image, 0, 0, 0, 0, (uint)width, (uint)height);
        _ = XSync(display, 0);
    }

    public void Dispose()
    {
        Release();
        _ = XFreeGC(display, context);
        NativeMemory.Free(segment);
    }

    void Release()
    {
        if (image is null) return;
        if (IsShared)
        {
            if (attached)
            {
                _ = XShmDetach(display, segment);
                _ = XSync(display, 0);
            }

            _ = shmdt(segment->Address);
            attached = false;
        }
        else NativeMemory.Free(image->Data);

        image->Data = null;
        XFree((nint)image);
        image = null;
        IsShared = false;
    }

    /// <summary>
    /// The most pixels a picture may hold, where the setting LargestPicture limits it: a display that refuses larger pictures,
    /// shared or not, for trying how the game goes on without one.
    /// </summary>
    static long? Largest => long.TryParse(Config.Get("LargestPicture"), out var most) ? most : null;

    [StructLayout(LayoutKind.Sequential)]
    struct Segment
    {
        public nuint Server;
        public int Id;
        public nint Address;
        public int ReadOnly;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Visual
    {
        public nint Extensions;
        public nuint Id;
        public int Class;
        public nuint Red, Green, Blue;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int Width, Height, Offset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    const string X11 = "libX11.so.6", Shared = "libXext.so.6";

    const nint Cardinal = 6;

    [DllImport(X11)] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(X11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out int count);
    [DllImport(X11)]
    static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int format, out nuint items, out nuint left, out byte* value);
    [DllImport(X11)] static extern XImage* XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);
    [DllImport(X11)] static extern int XGetWindowAttributes(nint display, nint window, byte* attributes);
    [DllImport(X11)] static extern nint XCreateGC(nint display, nint drawable, nuint mask, nint values);
    [DllImport(X11)] static extern int XFreeGC(nint display, nint context);
    [DllImport(X11)] static extern int XSync(nint display, int discard);
    [DllImport(X11)] static extern int XFree(nint data);
    [DllImport(X11)]
    static extern XImage* XCreateImage(nint display, nint visual, uint depth, int format, int offset, byte* data, uint width, uint height, int pad, int bytesPerLine);
    [DllImport(X11)]
    static extern int XPutImage(nint display, nint drawable, nint context, XImage* image, int sourceX, int sourceY, int x, int y, uint width, uint height);
    [DllImport(Shared)] static extern int XShmQueryExtension(nint display);
    [DllImport(Shared)] static extern XImage* XShmCreateImage(nint display, nint visual, uint depth, int format, byte* data, Segment* segment, uint width, uint height);
    [DllImport(Shared)] static extern int XShmAttach(nint display, Segment* segment);
    [DllImport(Shared)] static extern int XShmDetach(nint display, Segment* segment);
    [DllImport(Shared)] static extern int XShmPutImage(nint display, nint drawable, nint context, XImage* image, int sourceX, int sourceY, int x, int y, uint width, uint height, int tellWhenDone);
    [DllImport("libc")] static extern int shmget(int key, nuint size, int flags);
    [DllImport("libc")] static extern nint shmat(int id, nint address, int flags);
    [DllImport("libc")] static extern int shmdt(nint address);
    [DllImport("libc")] static extern int shmctl(int id, int command, nint buffer);
}
