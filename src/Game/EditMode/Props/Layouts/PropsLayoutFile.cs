using System.Text;

namespace Chimetown.Game.EditMode;

/// <summary>
/// The layout files "ItemProps&lt;slot&gt;": each tag is the file's key followed by what it holds, written in a fixed order. Reading
/// checks everything before anything is placed, so a damaged or doctored layout is refused whole rather than half built.
/// </summary>
public static class PropsLayoutFile
{
    public const string Prefix = "ItemProps";

    /// <summary>The slot that a shared layout which may not be edited is copied under before it is sent.</summary>
    public const long LockSlot = 10000000;

    public const string LockKey = "ItemProps10000000";

    /// <summary>A key longer than this, as a shared layout may bring, makes a layout that may not be edited.</summary>
    const int LongestEditableKey = 15;

    /// <summary>More records than this are refused: no more props can stand in the world at once.</summary>
    public const int MostRecords = 340;

    public const string Transform = "Transform", ItemSubTag = "ItemSub", Color2 = "Color2", LegacyColor = "Color", Title = "Title", Author = "Author",
        ShadowAngle = "ShadowAngle", TeleportFlag = "PropsTeleportPointSetFlag", TeleportPos = "PropsTeleportStartPos",
        TeleportRotate = "PropsTeleportStartRotate";

    /// <summary>Where props and teleport points may stand, across and up; the town sets the ground it has.</summary>
    public static Rect WorldArea = new(-4000, -4000, 8000, 8000);

    public static float LowestHeight = -200, HighestHeight = 3000;

    static PropsLayoutFile()
    {
        StoreTypes.Register<StoredItem>("ItemSub", () => new(), (writer, item) =>
            writer.Write(item.Name).Write(item.Amount).Write(item.Recovery).Write(item.Kind).Write(item.Value),
            (reader, item) => (item.Name, item.Amount, item.Recovery, item.Kind, item.Value) =
                (reader.Read<string>(), reader.Read<int>(), reader.Read<int>(), reader.Read<int>(), reader.Read<int>()));
        StoreTypes.Register<StoredColour>("ColorChanged2Script", () => new(), (writer, paint) =>
        {
            writer.Write(paint.Changed).Write(paint.Colour).Write(paint.HasColour2);
            if (paint.HasColour2) writer.Write(paint.Colour2);
        }, (reader, paint) =>
        {
            (paint.Changed, paint.Colour, paint.HasColour2) = (reader.Read<bool>(), reader.Read<Color>(), reader.Read<bool>());
            if (paint.HasColour2) paint.Colour2 = reader.Read<Color>();
        });
        StoreTypes.Register<StoredOldColour>("ColorChangedScript", () => new(), (writer, paint) => writer.Write(paint.Changed).Write(paint.Colour),
            (reader, paint) => (paint.Changed, paint.Colour) = (reader.Read<bool>(), reader.Read<Color>()));
    }

    public static string SlotKey(int slot) => Prefix + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsEditable(string key) => key != LockKey && key.Length <= LongestEditableKey;

    /// <summary>
    /// The key of a shared layout that came without one: its tags are the key followed by their names, and a save writes "Transform"
    /// first. Null when the bytes hold no such tag, or a key that could not name a file.
    /// </summary>
    public static string? RecoverKey(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var start = text.IndexOf(Prefix, StringComparison.Ordinal);
        if (start < 0) return null;
        var end = text.IndexOf(Transform, start, StringComparison.Ordinal);
        if (end < 0) return null;
        var key = text[start..end];
        return key.Length <= 64 && DataFolder.IsSafeName(key) ? key : null;
    }

    /// <summary>Writes the layout's tags into the file, replacing those it writes and dropping the old one-colour records.</summary>
    public static void Write(StoreFile file, string key, PropsLayout layout)
    {
        var count = layout.Props.Count;
        var (poses, items, colours) = (new StoredPose[count], new StoredItem[count], new StoredColour[count]);
        for (var i = 0; i < count; i++)
        {
            var prop = layout.Props[i];
            poses[i] = prop.Pose;
            items[i] = new() { Name = PropNameTags.Compose(prop.Name, prop.Tags), Amount = prop.Amount, Recovery = prop.Recovery, Kind = (int)prop.Kind, Value = prop.Number };
            colours[i] = new() { Changed = prop.Coloured, Colour = prop.Colour, HasColour2 = prop.HasColour2, Colour2 = prop.Colour2 };
        }

        file.Set(key + Transform, poses).Set(key + ItemSubTag, items).Set(key + Color2, colours).Set(key + Title, layout.Title ?? "")
            .Set(key + ShadowAngle, layout.ShadowAngle ?? Vector3.Zero).Set(key + TeleportFlag, layout.HasTeleportPoint);
        if (layout.HasTeleportPoint) file.Set(key + TeleportPos, layout.TeleportPosition).Set(key + TeleportRotate, layout.TeleportRotation);
        file.Remove(key + LegacyColor);
    }

    /// <summary>How many props the file's layout holds; 0 when it holds none or cannot be read.</summary>
    public static int RecordCount(StoreFile file, string key)
    {
        try
        {
            return file.Has(key + ItemSubTag) ? file.Get<StoredItem[]>(key + ItemSubTag).Length : 0;
        }
        catch (DamagedFileException)
        {
            return 0;
        }
    }

    /// <summary>The file's layout; null when it holds no props records.</summary>
    /// <exception cref="LayoutDamagedException">The layout is damaged or out of bounds, and nothing of it is to be used.</exception>
    public static PropsLayout? Read(StoreFile file, string key)
    {
        try
        {
            return ReadChecked(file, key);
        }
        catch (DamagedFileException damage)
        {
            throw new LayoutDamagedException(damage.Reason);
        }
    }

    static PropsLayout? ReadChecked(StoreFile file, string key)
    {
        if (!file.Has(key + ItemSubTag)) return null;
        var items = file.Get<StoredItem[]>(key + ItemSubTag);
        if (items.Length > MostRecords) throw new LayoutDamagedException($"it holds {items.Length} props, more than {MostRecords}.");
        var poses = file.Get<StoredPose[]>(key + Transform, []);
        var colours = file.Has(key + Color2) ? file.Get<StoredColour[]>(key + Color2)
            : file.Has(key + LegacyColor) ? Array.ConvertAll(file.Get<StoredOldColour[]>(key + LegacyColor), old => new StoredColour { Changed = old.Changed, Colour = old.Colour })
            : [.. items.Select(_ => new StoredColour())];
        if (poses.Length != items.Length || colours.Length != items.Length)
            throw new LayoutDamagedException($"it holds {poses.Length} places, {items.Length} props and {colours.Length} colours.");

        var layout = new PropsLayout
        {
            Title = file.Has(key + Title) ? file.Get<string>(key + Title) : null,
            Author = file.Has(key + Author) ? file.Get<string>(key + Author) : null,
            ShadowAngle = file.Has(key + ShadowAngle) ? file.Get<Vector3>(key + ShadowAngle) : null,
            HasTeleportPoint = file.Get(key + TeleportFlag, false),
            TeleportPosition = file.Get(key + TeleportPos, Vector3.Zero),
            TeleportRotation = file.Get(key + TeleportRotate, Quaternion.Identity),
        };
        if (layout.ShadowAngle is { } sun && !Finite(sun)) throw new LayoutDamagedException("the sun's angle is no number.");
        if (layout.HasTeleportPoint && (!Finite(layout.TeleportPosition) || !Finite(layout.TeleportRotation)))
            throw new LayoutDamagedException("the teleport point is no number.");
        if (layout.HasTeleportPoint && !InWorld(layout.TeleportPosition))
        {
            layout.HasTeleportPoint = false;
            layout.Dropped++;
        }

        for (var i = 0; i < items.Length; i++)
        {
            var (pose, paint) = (poses[i], colours[i]);
            if (!Finite(pose.Position) || !Finite(pose.Rotation) || !Finite(pose.Scale) || !Finite(paint.Colour) || !Finite(paint.Colour2))
                throw new LayoutDamagedException($"prop {i} holds something that is no number.");
            var (name, tags) = PropNameTags.Parse(items[i].Name);
            if (tags.Unsound) throw new LayoutDamagedException($"prop {i} has tags out of bounds.");
            if (!InWorld(pose.Position))
            {
                layout.Dropped++;
                continue;
            }

            layout.Props.Add(new()
            {
                Pose = pose, Number = items[i].Value, Amount = items[i].Amount, Recovery = items[i].Recovery, Kind = (ItemSub.Type)items[i].Kind,
                Name = name, Tags = tags, Coloured = paint.Changed, Colour = paint.Colour, HasColour2 = paint.HasColour2, Colour2 = paint.Colour2,
            });
        }

        return layout;
    }

    /// <summary>Copies the layout under <paramref name="key"/> to a file of its own under <paramref name="newKey"/>.</summary>
    /// <exception cref="LayoutDamagedException">There is no such layout, or it cannot be read.</exception>
    public static void Copy(string key, string newKey)
    {
        var layout = Read(SaveStore.Open(key), key) ?? throw new LayoutDamagedException("it holds no props.");
        var copy = new StoreFile(newKey);
        Write(copy, newKey, layout);
        copy.Save();
    }

    public static bool InWorld(Vector3 at) => WorldArea.Contains(new Vector2(at.X, at.Z)) && at.Y >= LowestHeight && at.Y <= HighestHeight;

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    static bool Finite(Color c) => float.IsFinite(c.R) && float.IsFinite(c.G) && float.IsFinite(c.B) && float.IsFinite(c.A);

    sealed class StoredItem
    {
        public string Name = "";
        public int Amount, Recovery, Kind, Value;
    }

    sealed class StoredColour
    {
        public bool Changed, HasColour2;
        public Color Colour = Color.White, Colour2 = Color.White;
    }

    sealed class StoredOldColour
    {
        public bool Changed;
        public Color Colour = Color.White;
    }
}

/// <summary>A layout that is damaged or out of bounds.</summary>
public sealed class LayoutDamagedException(string reason) : Exception(reason);
