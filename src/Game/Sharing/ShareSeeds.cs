/*
 * Builds the starting gallery from two fixed tables, themes and pictures. Layouts walks a running
 * index, lets Build turn a theme into placed props, then writes and packs the result. Textures
 * takes each picture from Paintings, enlarges it and encodes both sizes. Authors, counts and ages
 * are worked out from an entry's index, as are patches for layouts and publish ids for textures,
 * so inserting or reordering entries changes those of the ones after it, while appending leaves
 * the earlier ones alone.
 */
using System.Globalization;
using Chimetown.Game.EditMode;
using Chimetown.Game.TexturePainter;

namespace Chimetown.Game.Sharing;

/// <summary>
/// The layouts and textures that four townsfolk have shared before the player arrives. Each layout is written by the same
/// writer as the player's own and packed as an upload is; each texture is painted cell by cell and given its large copy by the
/// painter's own scaler. Every layout stands on its own patch of the school's playing field, with its teleport point facing it.
/// </summary>
public static class ShareSeeds
{
    /// <summary>
    /// The Author of a layout or picture is an index into this array, and its length is the modulus
    /// that deals them out, so a fifth account would reassign most of them.
    /// </summary>
    public static readonly (string Handle, string Language)[] Accounts =
        [("小圆", "ChineseSimplified"), ("阿树", "ChineseSimplified"), ("星星", "ChineseSimplified"), ("林老师", "ChineseSimplified")];

    /// <param name="Pid">A fixed id, or 0 for any.</param>
    public sealed record Layout(int Author, long Pid, string Title, bool Sample, bool CanEdit, int Props, string Category, byte[] Packed, string File,
        int Likes, int Downloads, double DaysAgo);

    /// <param name="PublishId">The fixed id it is published under, which the seeded models wear it by.</param>
    public sealed record Picture(int Author, string Name, byte[] Large, byte[] Normal, int Likes, int Collects, double DaysAgo, int PublishId);

    /// <summary>The publish id of a seeded texture, by its name: the seeded models wear them as collected textures.</summary>
    public static int TexturePublishId(string name)
    {
        // The id is the base plus the position in the table, the same sum that Textures publishes
        // under: 猫咪脸 at index 2 gives 71000102. Moving a picture therefore breaks models that hold
        // its old id.
        for (var i = 0; i < pictures.Length; i++)
            if (pictures[i].Name == name) return FirstTexturePublishId + i;
        // A misspelt name stops here instead of yielding an id that no seeded texture has.
        throw new ArgumentException($"No seeded texture is called \"{name}\".", nameof(name));
    }

    const int FirstTexturePublishId = 71_000_100;

    /// <summary>The layout whose fifth prop the edit marker starts on.</summary>
    public const long FestivalPid = 83161485707610;

    // A theme: a title, its props by number, and how they stand.
    enum Arrange { Ring, Row, Grid, Scatter }

    /// <summary>
    /// Spread is the radius of a ring, the step between neighbours in a row or grid, and the
    /// furthest sideways reach of a scatter.
    /// </summary>
    sealed record Theme(string Title, int[] Props, Arrange Arrange, float Spread);

    /// <summary>
    /// A number listed twice places that prop twice. Layouts finds the festival theme by its exact
    /// title, so renaming it here alone would lose its fixed id.
    /// </summary>
    static readonly Theme[] themes =
    [
        new("小花园", [10150, 10151, 10152, 10207, 10209, 10210, 10208, 10084, 10150, 10211], Arrange.Ring, 5),
        new("露营一角", [10400, 10397, 10398, 10399, 10395, 10150, 10151], Arrange.Scatter, 5),
        new("放学后的乐队", [10258, 10255, 10256, 10257, 10259, 10253, 10360, 10361], Arrange.Row, 1.6f),
        new("教室一角", [10089, 10178, 10171, 10171, 10171, 10171, 10172, 10172], Arrange.Grid, 1.4f),
        new("拉面小摊", [10153, 10416, 10418, 10415, 10144, 10144], Arrange.Row, 1.8f),
        new("海边的夏日祭", [10153, 10144, 10167, 10168, 10168, 10145, 10144, 10153, 10179], Arrange.Ring, 5),
        new("神社的新年", [10143, 10031, 10031, 10032, 10145, 10145, 10035, 10038], Arrange.Row, 2),
        new("冬日灯光", [10006, 10007, 10004, 10005, 10008, 10009, 10003, 10002], Arrange.Ring, 4),
        new("放学后的秘密基地", [10395, 10395, 10066, 10066, 10084, 10267, 10150], Arrange.Scatter, 4),
        new("圣诞树下", [10223, 10222, 10224, 10225, 10016, 10388, 10228], Arrange.Ring, 3),
        new("蘑菇森林", [10207, 10208, 10209, 10210, 10211, 10212, 10213, 10150, 10151, 10152], Arrange.Scatter, 5),
        new("野餐时光", [10399, 10350, 10351, 10352, 10353, 10354, 10078, 10043], Arrange.Grid, 1.2f),
        new("小小办公室", [10086, 10087, 10086, 10087, 10088, 10089, 10268, 10267], Arrange.Grid, 1.6f),
        new("樱花小路", [10059, 10059, 10059, 10084, 10084, 10082, 10082], Arrange.Row, 3),
        new("雪人一家", [10012, 10004, 10222, 10226, 10012], Arrange.Row, 2),
        new("秋千乐园", [10396, 10410, 10396, 10084, 10150], Arrange.Row, 3),
        new("星空音乐会", [10258, 10260, 10356, 10356, 10362, 10253, 10254], Arrange.Ring, 4),
        new("温馨客厅", [10064, 10065, 10062, 10061, 10172, 10131], Arrange.Grid, 1.8f),
        new("新年的餐桌", [10040, 10042, 10043, 10032, 10264], Arrange.Ring, 1.5f),
        new("爱心灯光", [10009, 10030, 10009, 10005, 10005], Arrange.Ring, 3),
    ];

    /// <summary>The category the game shares and lists layouts under, so that every seeded one, samples too, can be found.</summary>
    static readonly string Listed = ((int)CanvasCharaEditManager.PropsCate.Building).ToString(CultureInfo.InvariantCulture);

    /// <summary>The seeded layouts: twenty themes, most of them shared twice by different friends with their own touch.</summary>
    public static List<Layout> Layouts()
    {
        List<Layout> made = [];
        // Twenty themes give 20 first versions, 20 second ones and a third of the first two
        // themes. Forty-two is also the number of patches Build has, seven by six; a 43rd layout
        // would stand on the first one's patch.
        for (var i = 0; i < 42; i++)
        {
            var theme = themes[i % themes.Length];
            var round = i / themes.Length;
            // Twenty steps of three add 60, a multiple of the four accounts, so without the round
            // a theme would return to the same author. With it theme 0 goes to accounts 0, 1 and
            // 2.
            var author = (i * 3 + round) % Accounts.Length;
            var title = round == 0 ? theme.Title : $"{theme.Title}{(round == 1 ? "·续" : "·又一版")}";
            // The first five are samples. Three others are locked: they are marked not editable
            // and written under the lock key instead of a slot key.
            var (sample, locked) = (i < 5, i is 6 or 7 or 9);
            // Only the first version takes the fixed id, since the second one of the same theme
            // would otherwise claim it too.
            var pid = theme.Title == "海边的夏日祭" && round == 0 ? FestivalPid : 0;
            // The formula would give index 5 to account 3 (15 % 4); the festival belongs to the
            // first account instead.
            if (pid == FestivalPid) author = 0;
            // Slots run from 1 to 10 and repeat, so index 9 gets slot 10 and index 10 gets slot 1
            // again.
            var slot = 1 + i % 10;
            var key = locked ? PropsLayoutFile.LockKey : PropsLayoutFile.SlotKey(slot);
            var layout = Build(theme, round, i, title, Accounts[author].Handle);
            var file = new StoreFile(key);
            PropsLayoutFile.Write(file, key, layout);
            // The prop count comes from the built layout, not the theme, because Build may skip
            // numbers. Ages fall from 60 days to 6.7 at index 41 and would turn negative from
            // index 47.
            made.Add(new(author, pid, title, sample, !locked, layout.Props.Count, Listed, GZipCompressor.Compress(file.ToBytes()), key,
                (i * 37) % 90, (i * 53) % 140, 60 - i * 1.3));
        }

        return made;
    }

    /// <summary>
    /// Anchors run from x 40 to 196 and z 236 to 316; index 8, for example, stands at (66, 0, 252).
    /// Poses are stored with the anchor added, not relative to it.
    /// </summary>
    static PropsLayout Build(Theme theme, int round, int index, string title, string author)
    {
        // Each layout has its own patch of the playing field, in rows of seven.
        var anchor = new Vector3(40 + index % 7 * 26, 0, 236 + index / 7 % 6 * 16);
        var layout = new PropsLayout { Title = title, Author = author, ShadowAngle = new Vector3(50, -30, 0), HasTeleportPoint = true };
        // Each later round adds one prop, and the modulo below wraps it to the start of the list.
        var count = theme.Props.Length + round;
        for (var n = 0; n < count; n++)
        {
            var number = theme.Props[n % theme.Props.Length];
            // A number without a type leaves a gap in the arrangement, because n still advances,
            // and moves later props one place down in the list. The edit marker counts on the
            // festival's fifth.
            if (FreePropTable.TypeOf(number) is null) continue;
            // Stays below 1, so the last prop of a ring never lands on the first.
            var t = n / (float)count;
            // A row is centred on the anchor: five props with spread 2 stand at -4, -2, 0, 2 and
            // 4. A grid fills three columns and is centred for nine props. A scatter uses sines of
            // n and the index, which look irregular but repeat exactly, and differ between two
            // versions of a theme.
            var at = theme.Arrange switch
            {
                Arrange.Ring => new Vector3(MathF.Cos(t * MathF.Tau), 0, MathF.Sin(t * MathF.Tau)) * theme.Spread,
                Arrange.Row => new Vector3((n - (count - 1) / 2f) * theme.Spread, 0, 0),
                Arrange.Grid => new Vector3((n % 3 - 1) * theme.Spread, 0, (n / 3 - 1) * theme.Spread),
                _ => new Vector3(MathF.Sin(n * 2.4f + index) * theme.Spread, 0, MathF.Cos(n * 1.7f + index) * theme.Spread * .8f),
            };
            // On a ring the yaw follows the place, 90 degrees at the start and 0 a quarter of the
            // way round. Elsewhere it is 180 with an offset of -15 to 14, so that rows don't look
            // ruled.
            var facing = Quaternion.Euler(0, theme.Arrange == Arrange.Ring ? -t * 360 + 90 : 180 + (n * 29 + index * 11) % 30 - 15, 0);
            layout.Props.Add(new PropRecord
            {
                Pose = new(anchor + at, facing, Vector3.One, "Untagged"), Number = number,
            });
        }

        // No arrangement reaches further than Spread towards negative z, so the player arrives at
        // least four units in front of the props.
        layout.TeleportPosition = anchor + new Vector3(0, 0, -theme.Spread - 4);
        layout.TeleportRotation = Quaternion.Identity;
        return layout;
    }

    /// <summary>The seeded textures, each a 32 × 32 picture and its large copy.</summary>
    public static List<Picture> Textures()
    {
        List<Picture> made = [];
        foreach (var (i, name, small) in Paintings())
        {
            var large = ImageScale4.convertImage(small, 4);
            // The large image comes before the normal one, and as both are byte arrays a swap
            // would still compile. Ages run from 40 days down to 2.5 for the sixteenth picture; an
            // eighteenth would be negative.
            made.Add(new(i % Accounts.Length, name, large.EncodePng(), small.EncodePng(), (i * 7) % 25, (i * 5) % 12, 40 - i * 2.5, FirstTexturePublishId + i));
        }

        return made;
    }

    /// <summary>
    /// The seeded pictures themselves, 32 × 32 and painted cell by cell: the gallery's first textures, and the samples that the
    /// painter's contact sheet works on.
    /// </summary>
    public static IEnumerable<(int Index, string Name, Texture Picture)> Paintings()
    {
        // Pictures are painted lazily, one per step, each into a new texture, so running through
        // the sequence again paints them again.
        for (var i = 0; i < pictures.Length; i++)
        {
            var (name, paint) = pictures[i];
            Texture small = new(32, 32) { Smooth = false };
            // Painters are asked about cell centres, from -15.5 to 15.5, and row 0 is the bottom
            // one, y = 15.5. In each painter the first matching test wins, so details must be
            // tested before the shapes they lie on.
            for (var y = 0; y < 32; y++)
                for (var x = 0; x < 32; x++)
                    small[x, y] = paint(x + .5f - 16, 16 - (y + .5f)) ?? new PackedColor(0, 0, 0, 0);
            yield return (i, name, small);
        }
    }

    /// <summary>
    /// Splits red, green and blue from the high byte down: 0xF6C744 becomes 246, 199, 68.
    /// </summary>
    static PackedColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Painters get a circle about another point by subtracting its centre first, so Len(x - 4, y -
    /// 10) measures from (4, 10).
    /// </summary>
    static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);

    // Each picture is drawn about its centre, x to the right and y downwards as it is seen (a texture counts rows upwards), in
    // cells; null leaves a cell transparent.
    static readonly (string Name, Func<float, float, PackedColor?> Paint)[] pictures =
    [
        ("小红花", (x, y) =>
        {
            var r = Len(x, y + 3);
            var angle = MathF.Atan2(y + 3, x);
            if (r < 3.2f) return C(0xF6C744);
            // The cosine peaks five times in a turn, so the outline swings between 5 and 11 cells
            // and makes five petals.
            if (r < 8 + 3 * MathF.Cos(5 * angle)) return r < 5 ? C(0xE04A5F) : C(0xF26D7D);
            if (MathF.Abs(x) < 1.1f && y > 4 && y < 15) return C(0x4E9A3C);
            if (Len(x - 4, y - 10) < 2.6f || Len(x + 4, y - 8) < 2.2f) return C(0x6CBF4F);
            return null;
        }),
        ("小金鱼", (x, y) =>
        {
            if (Len(x + 7, y + 2) < 1.3f) return C(0x1E2A3A);
            if ((x + 2) * (x + 2) / 110f + y * y / 38f < 1) return y > 2 ? C(0xF7A440) : C(0xF08A24);
            // The tail is a wedge whose half height grows by .9 for each cell beyond x = 7.
            if (x > 7 && x < 14 && MathF.Abs(y) < (x - 7) * .9f) return C(0xF26D3A);
            if (MathF.Abs(y + 7) < 1 && x > -4 && x < 3) return C(0xF26D3A);
            return Len(x + 10, y + 10) < 1.5f || Len(x + 7, y - 11) < 1 ? C(0xBFE6F7) : null;
        }),
        ("猫咪脸", (x, y) =>
        {
            var face = x * x / 150f + (y - 2) * (y - 2) / 110f < 1;
            // Each ear is a triangle with its tip at y = -14 and a half width of 3 at y = -4. Its
            // middle line leans outwards, from 7 cells off centre at the base to 10.5 at the tip.
            var ear = y < -4 && y > -14 && (MathF.Abs(x - 7 + (y + 4) * .35f) < (y + 14) * .3f || MathF.Abs(x + 7 - (y + 4) * .35f) < (y + 14) * .3f);
            if (!face && !ear) return null;
            if (Len(x - 4.5f, y) < 1.7f || Len(x + 4.5f, y) < 1.7f) return C(0x2B2B35);
            if (Len(x, y + -4) < 1.3f) return C(0xEE8FA0);
            if (MathF.Abs(y - 7) < .5f && MathF.Abs(x) < 3) return C(0x7A5544);
            return ear && MathF.Abs(x) > 7.5f && y < -7 ? C(0xF4B6C0) : C(0xF2C078);
        }),
        ("五角星", (x, y) =>
        {
            var angle = MathF.Atan2(x, -y);
            // Gives 1 on each of the five points and 0 midway between them. The added 1 and second
            // remainder are needed because % keeps the sign of a negative angle. The edge below
            // then runs from 14 cells at a point to 6 in a notch.
            var sector = MathF.Abs((angle / MathF.Tau * 5 % 1 + 1) % 1 - .5f) * 2;
            var edge = 6 + 8 * sector * sector;
            var r = Len(x, y);
            return r < edge ? (r < edge - 2.5f ? C(0xFFD84A) : C(0xF0A928)) : null;
        }),
        ("红砖墙", (x, y) =>
        {
            var (cx, cy) = ((int)(x + 16), (int)(y + 16));
            var row = cy / 4;
            // Odd rows move by half of an eight-cell brick, so that the upright joints alternate.
            var shift = row % 2 * 4;
            if (cy % 4 == 3 || (cx + shift) % 8 == 7) return C(0xD9CFC1);
            return (cx + shift) / 8 % 3 == row % 3 ? C(0xA9452F) : C(0xBE5538);
        }),
        ("木纹板", (x, y) =>
        {
            // The rings centre beyond the left edge, and x counts for far less than y, which
            // stretches them into long grain; the inner sine makes it waver.
            var ring = MathF.Sin(Len(x * .35f + 9, y * 1.4f - 20) * 1.3f + MathF.Sin(x * .3f));
            var plank = (int)(x + 16) % 11 == 0;
            return plank ? C(0x7A4E2A) : ring > .55f ? C(0xA86F3F) : C(0xC38A52);
        }),
        ("海浪", (x, y) =>
        {
            var crest = MathF.Sin(x * .45f) * 2.2f;
            if (y < -6 + crest) return y < -12 ? C(0xDDF1FA) : C(0xBFE6F7);
            if (y < -4.5f + crest) return C(0xFFFFFF);
            // Subtracting the crest bends the bands like the wave. Below the foam the sum is at
            // least 11.5, so the remainder is never negative.
            var band = (y + 16 - crest) % 7;
            return band < 1.2f ? C(0x7FC8E8) : y > 6 ? C(0x2F7FB8) : C(0x4AA3D6);
        }),
        ("红灯笼", (x, y) =>
        {
            if (MathF.Abs(x) < 4 && y > -15 && y < -11) return C(0x3B2A20);
            if (MathF.Abs(x) < 4 && y > 10 && y < 12) return C(0x3B2A20);
            if (MathF.Abs(x) < .6f && y >= 12 && y < 16) return C(0xF0C040);
            if (x * x / 150f + y * y / 130f < 1)
            {
                // Tested before the ribs, or the dark row at every fifth cell would cut through
                // the gold square.
                if (MathF.Abs(x) < 3 && MathF.Abs(y) < 3) return C(0xF6D05A);
                return (int)(y + 16) % 5 == 0 ? C(0xB8242C) : C(0xDD3A3A);
            }

            return null;
        }),
        ("爱心", (x, y) =>
        {
            // Scales twelve cells to one unit and turns v upwards, as the heart curve below
            // expects; its inside is where the expression is negative.
            var (u, v) = (x / 12, -(y + 1) / 12);
            var heart = MathF.Pow(u * u + v * v - 1, 3) - u * u * v * v * v;
            return heart < 0 ? (Len(x + 5, y + 5) < 2.2f ? C(0xFFB6C8) : C(0xE8456B)) : null;
        }),
        ("小树叶", (x, y) =>
        {
            // Turns the axes by 45 degrees, u along the leaf and v across it; .707 keeps lengths
            // in cells.
            var (u, v) = ((x + y) * .707f, (y - x) * .707f);
            if (MathF.Abs(v) < .7f && u > -14 && u < 12) return C(0x3E7A2E);
            if (u * u / 150f + v * v / 40f < 1) return MathF.Abs(v) < 3 && (int)(u + 20) % 5 < 1 ? C(0x4E9A3C) : v > 0 ? C(0x7CC25A) : C(0x68B04A);
            return null;
        }),
        ("苹果", (x, y) =>
        {
            if (MathF.Abs(x + .5f) < .8f && y > -15 && y < -9) return C(0x6B4226);
            if (Len(x - 4, y + 11) < 2.6f && y < -9) return C(0x5CAE4A);
            // Two overlapping discs, three cells either side of the middle, leave the dip at the
            // top of the apple.
            if (Len(x - 3, y + 1) < 10.5f || Len(x + 3, y + 1) < 10.5f)
                return Len(x + 5, y + 5) < 2.5f ? C(0xF7A1A1) : y > 5 ? C(0xC3303A) : C(0xE0454F);
            return null;
        }),
        ("月亮和云", (x, y) =>
        {
            // A disc of radius 9 with a smaller one, up and to the left, cut out of it leaves the
            // crescent.
            if (Len(x + 3, y + 5) < 9 && Len(x + 7, y + 8) > 7.5f) return C(0xFFE37A);
            if (Len(x - 1, y - 9) < 4.5f || Len(x + 5, y - 10) < 3.5f || Len(x - 7, y - 10) < 3.5f || MathF.Abs(y - 12) < 1.5f && MathF.Abs(x) < 10)
                return y > 10 ? C(0xD8E3EE) : C(0xFFFFFF);
            // Stars sit on a regular lattice, nine columns by seven rows apart, and show only
            // where neither moon nor cloud was hit.
            if ((int)(x + 16) % 9 == 2 && (int)(y + 16) % 7 == 3) return C(0xFFF6C2);
            return C(0x2E3A66);
        }),
        ("朱红漆", (x, y) =>
        {
            var grain = MathF.Sin(y * .9f + MathF.Sin(x * .4f) * 1.5f);
            if (Len(x + 9, y + 10) < 3) return C(0xF07A6A);
            return grain > .7f ? C(0xC8352E) : C(0xD9413A);
        }),
        ("绿树冠", (x, y) =>
        {
            var (cx, cy) = ((x + 16) / 6, (y + 16) / 6);
            // Position within a six-cell tile, from -.5 to .5 about its middle. The limits on the
            // squared distance below make discs of about 1.5 and 2.4 cells radius.
            var (fx, fy) = (cx - MathF.Floor(cx) - .5f, cy - MathF.Floor(cy) - .5f);
            var leaf = fx * fx + fy * fy;
            if (leaf < .06f) return C(0x8ED06A);
            return leaf < .16f ? C(0x5FAE48) : C(0x468E3A);
        }),
        ("金黄", (x, y) =>
        {
            var r = Len(x, y);
            // The sine of eight times the angle gives eight rays, narrower than the gaps because
            // of the .6 threshold.
            var ray = MathF.Sin(MathF.Atan2(y, x) * 8) > .6f;
            return r < 5 ? C(0xFFF3B0) : ray ? C(0xFFD54A) : C(0xF2B53A);
        }),
        ("蓝白条纹", (x, y) => (int)MathF.Floor((y + 16) / 4) % 2 != 0 ? C(0xF4F7FB) : (int)(y + 16) % 4 == 3 ? C(0x2F74BD) : C(0x3D8BD9)),
    ];
}
