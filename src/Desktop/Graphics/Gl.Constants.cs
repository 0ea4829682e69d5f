/*
 * Gives names to the numeric codes that the OpenGL standard fixes for features, buffer kinds,
 * formats, filters and queries, to be passed to the function pointers of the same class. They are
 * compile-time constants, so using one neither loads the driver's library nor needs an open
 * window.
 */
namespace Chimetown.Desktop;

static partial class Gl
{
    public const uint DepthTest = 0x0B71, Blend = 0x0BE2, Culling = 0x0B44, ScissorTest = 0x0C11, PolygonOffsetFill = 0x8037;
    public const uint DepthClamp = 0x864F;
    /// <summary>
    /// Bits to be joined with | for a single Clear: colour and depth together make 0x4100.
    /// </summary>
    public const uint ColorBit = 0x4000, DepthBit = 0x0100, StencilBit = 0x0400;
    public const uint LessOrEqual = 0x0203;
    public const uint Front = 0x0404, Back = 0x0405, Clockwise = 0x0900, CounterClockwise = 0x0901;
    public const uint Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303;
    public const uint RendererName = 0x1F01;
    public const uint Triangles = 4;
    public const uint UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406;
    public const uint Rgba = 0x1908, Bgra = 0x80E1, Rgba8 = 0x8058, Depth = 0x1902, Depth16 = 0x81A5, Depth24 = 0x81A6;
    public const uint ArrayBuffer = 0x8892, IndexBuffer = 0x8893, PixelUnpackBuffer = 0x88EC, StaticDraw = 0x88E4, StreamDraw = 0x88E0, DynamicDraw = 0x88E8;
    public const uint Texture2D = 0x0DE1, TextureUnit0 = 0x84C0;
    public const uint MagFilter = 0x2800, BaseLevel = 0x813C, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, MipBias = 0x8501, Anisotropy = 0x84FE;
    public const uint Nearest = 0x2600, Linear = 0x2601, LinearNearestMip = 0x2701, LinearBlendedMips = 0x2703;
    public const uint Repeat = 0x2901, ClampToEdge = 0x812F;
    public const uint CompareMode = 0x884C, CompareFunction = 0x884D, CompareToTexture = 0x884E;
    /// <summary>
    /// Binding to Framebuffer sets both the reading and the drawing target; the two separate ones
    /// let a blit copy from one framebuffer into another.
    /// </summary>
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const uint SamplesPassed = 0x8914, QueryResult = 0x8866;
    public const uint VerticesShaded = 0x82F0, TrianglesSubmitted = 0x82EF;
    public const uint VertexStage = 0x8B31, FragmentStage = 0x8B30, LinkStatus = 0x8B82;
}
