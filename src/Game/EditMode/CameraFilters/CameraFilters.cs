using static Chimetown.Game.EditMode.CameraFilter.Limit;

namespace Chimetown.Game.EditMode;

/// <summary>
/// The edit camera's 57 filters by number, and the putting of one at a time on a camera. Numbers without a filter mean none. A
/// filter keeps its effect, and so its settings, while it stays chosen; choosing another takes it off, and the next choice of it
/// starts afresh.
/// </summary>
public static class CameraFilters
{
    /// <summary>Room for every number up to the highest, 76.</summary>
    public const int Slots = 77;

    /// <summary>The three dot filters share one settings panel.</summary>
    public static readonly int[] DotFilters = [28, 30, 31];

    static readonly CameraFilter?[] byNumber = Make();

    static readonly Material?[] effects = new Material?[Slots];

    /// <summary>Every filter, by rising number.</summary>
    public static IEnumerable<CameraFilter> All
    {
        get
        {
            foreach (var filter in byNumber)
            {
                if (filter is not null) yield return filter;
            }
        }
    }

    public static CameraFilter? Of(int number) => (uint)number < Slots ? byNumber[number] : null;

    public static bool AreDots(int a, int b) => Array.IndexOf(DotFilters, a) >= 0 && Array.IndexOf(DotFilters, b) >= 0;

    /// <summary>
    /// Puts filter <paramref name="number"/> on the camera with its presets, adding its effect where it is missing, and takes every
    /// other filter of ours off; a number without a filter leaves none.
    /// </summary>
    public static void Choose(Camera camera, int number)
    {
        for (var i = 0; i < Slots; i++)
        {
            if (i == number || effects[i] is not { } effect) continue;
            camera.Filters.Remove(effect);
            effects[i] = null;
        }

        if (Of(number) is not { } filter) return;
        var chosen = effects[number] ??= filter.MakeEffect();
        if (!camera.Filters.Contains(chosen)) camera.Filters.Add(chosen);
        filter.Preset(chosen);
    }

    /// <summary>The effect of a filter that is on a camera now.</summary>
    public static Material? EffectOf(int number) => (uint)number < Slots ? effects[number] : null;

    /// <summary>Takes our filters off the camera, leaving its others (under water, the weather) alone.</summary>
    public static void Clear(Camera camera) => Choose(camera, 0);

    // Settings are in the shaders' own units: positions are shares of the picture from the bottom-left, sizes as each shader says.
    static CameraFilter?[] Make()
    {
        var table = new CameraFilter?[Slots];
        void Add(CameraFilter filter) => table[filter.Number] = filter;
        const string Tone = ScreenFilters.Tone, Warp = ScreenFilters.Warp, Ink = ScreenFilters.Ink, Glow = ScreenFilters.Glow, Tube = ScreenFilters.Tube;

        Add(new(1, "立体错位", Warp));
        Add(new CameraFilter(2, "黑洞", Warp).With("吸力范围", 1).Adds(1, 0, .1f).Adds(0, 0, -.1f, Above, .01f));
        Add(new CameraFilter(5, "雾气", Glow).With("起点", .3f).With("浓度", 1).Tinted(new Color(.86f, .9f, .95f))
            .Adds(0, 0, -.01f, Above, .01f).Adds(1, 0, .01f).Adds(2, 1, -.1f, Above, .1f).Adds(3, 1, .1f));
        Add(new(7, "边缘虚化", Warp));
        Add(new(8, "碎屏", Warp));
        Add(new CameraFilter(9, "碎屏错位", Warp).With("横向", .5f).With("纵向", .5f).Pair(0, 0, .01f).Pair(2, 1, .01f));
        Add(new CameraFilter(10, "亮度对比", Tone).With("亮度", 1, 1.07f).With("饱和度", 1).With("对比度", 1, 1.2f)
            .Pair(0, 0, .1f).Pair(2, 1, .1f).Pair(4, 2, .1f));
        Add(new(11, "黑白", Tone));
        Add(new(12, "怀旧棕", Tone));
        Add(new(13, "反色", Tone));
        Add(new CameraFilter(15, "提亮", Tone).With("亮度", 1, 1.3f).Pair(0, 0, .1f));
        Add(new(16, "浓郁色彩", Tone));
        Add(new CameraFilter(17, "大头镜", Warp).With("大小", 3, 5).With("变形", 2, 3.8f));
        Add(new(20, "梦境", Glow));
        Add(new CameraFilter(22, "冲击波", Warp).With("横向", .5f).With("纵向", .5f).With("速度", 1).Pair(0, 0, .1f).Pair(2, 1, .1f).Pair(4, 2, .1f));
        Add(new CameraFilter(23, "漩涡", Warp).With("扭曲", .05f, .1f));
        Add(new(24, "镜头水滴", Warp));
        Add(new(25, "水波", Warp));
        Add(new(26, "卡通上色", Ink));
        Add(new(27, "钢笔排线", Ink));
        Add(new CameraFilter(28, "漫画网点", Ink).With("网点大小", 3, 4.17f).Adds(1, 0, .1f).Adds(0, 0, -.1f, Above, 0));
        Add(new CameraFilter(30, "彩色网点", Ink).With("网点大小", 1, 1).Adds(1, 0, .1f).Adds(0, 0, -.1f, Above, 0));
        Add(new CameraFilter(31, "印刷网点", Ink).With("网点大小", 1, 1).Adds(1, 0, .1f).Adds(0, 0, -.1f, Above, 0));
        Add(new(32, "集中线", Ink));
        Add(new(33, "白色集中线", Ink));
        Add(new CameraFilter(34, "铅笔画", Ink).With("笔触粗细", .001f).Tinted(new Color(.1f, .05f, .05f))
            .Adds(1, 0, .0001f).Adds(0, 0, -.0001f, Above, 0));
        Add(new CameraFilter(35, "暗物质", Warp).With("横向", .5f).With("纵向", .5f).With("强度", 1).Pair(0, 0, .1f).Pair(2, 1, .1f).Pair(4, 2, .1f));
        Add(new(37, "晕乎乎", Warp));
        Add(new(38, "地震", Warp));
        Add(new(39, "画面故障", Tube));
        Add(new(40, "方块故障", Tube));
        Add(new(41, "催眠", Warp));
        Add(new CameraFilter(42, "聚光灯", Ink).With("半径", .3f).Adds(1, 0, .01f).Adds(0, 0, -.01f, Above, 0));
        Add(new(43, "大圆点", Ink));
        Add(new CameraFilter(44, "发光", Glow).With("门槛", .5f).With("强度", .85f)
            .Adds(0, 0, -.1f, Above, 0).Adds(1, 0, .1f).Adds(2, 1, -.1f, Above, .75f).Adds(3, 1, .1f, Below, 1));
        Add(new CameraFilter(45, "彩色发光", Glow).With("门槛", .5f).With("强度", 1.5f).Tinted(new Color(1, .3647059f, 0))
            .Adds(0, 0, -.1f, Above, 0).Adds(1, 0, .1f).Adds(2, 1, -.1f, Above, 0).Adds(3, 1, .1f, Below, 3));
        Add(new(46, "电光", Tone));
        Add(new(49, "热成像", Tone));
        Add(new(50, "彩虹光", Tone));
        Add(new(52, "夜视", Tone));
        Add(new CameraFilter(53, "家庭录像", Tube).With("亮度", 0, -.5f));
        Add(new(54, "老电视", Tube));
        Add(new(55, "街机屏幕", Tube));
        Add(new(58, "彩色电视", Tube));
        Add(new(59, "压缩画质", Tube));
        Add(new CameraFilter(61, "胶片颗粒", Tube).With("颗粒", 0, 1));
        Add(new(63, "老电影", Tube));
        Add(new(65, "录像机", Tube));
        Add(new(66, "录像带", Tube));
        Add(new(67, "倒带", Tube));
        Add(new(68, "复古", Tone));
        Add(new(69, "光环", Ink));
        Add(new CameraFilter(70, "水晶", Warp).With("横向", .5f).With("纵向", .5f).Pair(0, 0, .1f).Pair(2, 1, .1f));
        Add(new(72, "等离子", Tone));
        Add(new(74, "七彩", Tone));
        Add(new(75, "瞄准镜", Ink));
        Add(new(76, "隧道", Ink));
        return table;
    }
}
