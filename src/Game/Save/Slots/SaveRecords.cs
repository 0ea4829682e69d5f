/*
 * Registers with StoreTypes how each kind of saved record is made and how its fields pass to and
 * from the store. Register names each type with a maker and one exchange function, and Add wraps
 * that function twice: once around a writer, once around a reader. Fields then moves the listed
 * fields one after another in whichever direction it was given, so a single list defines both and
 * a change to it alters writing and reading together.
 */
namespace Chimetown.Game.Save;

/// <summary>The saved form of the game's records. The order of the fields is the file format: never reorder or insert.</summary>
public static class SaveRecords
{
    /// <summary>Lists a record's fields once, for writing and for reading.</summary>
    readonly struct Fields(StoreWriter? writer, StoreReader? reader)
    {
        /// <summary>
        /// Takes the field by ref so that a read can replace it in the record, and returns itself
        /// so that a chain of calls runs in file order.
        /// </summary>
        public Fields Next<T>(ref T value)
        {
            // A missing reader is what selects writing, so exactly one of the two must be given.
            if (reader is null) writer!.Write(value);
            else value = reader.Read<T>();
            return this;
        }
    }

    public static void Register()
    {
        // Wrapped in a lambda because Blank's optional parameter keeps it from converting to a
        // maker without arguments. The ID stays -1 until the first field is read.
        Add("CharacterStatus", () => Blank(), Character);
        Add("ItemSub", OnOwnObject<ItemSub>, (fields, item) =>
            fields.Next(ref item.Name).Next(ref item.Amount).Next(ref item.Recovery).Next(ref item.type).Next(ref item.value));
        Add("Trophy", () => new Trophy(), (fields, trophy) => fields.Next(ref trophy.tID).Next(ref trophy.Clear).Next(ref trophy.Skip));
        Add("LoadedAssets", () => new SettingManager.LoadedAssets(), (fields, group) => fields.Next(ref group.key).Next(ref group.loaded));

        // Old layouts hold one-colour records; they are read as the two-colour kind that props now carry.
        Add<ColorChangedScript>("ColorChangedScript", OnOwnObject<ColorChanged2Script>, (fields, paint) => fields.Next(ref paint.Changed)
            .Next(ref paint.color));
        Add("ColorChanged2Script", OnOwnObject<ColorChanged2Script>, (fields, paint) =>
        {
            // The flag must pass before it is tested: when reading, the value just read decides
            // whether a second colour follows. A record without one holds three values, a record
            // with one holds four.
            fields.Next(ref paint.Changed).Next(ref paint.color).Next(ref paint.hasColor2);
            if (paint.hasColor2) fields.Next(ref paint.color2);
        });
    }

    /// <summary>A character record on an object of its own that is in no scene.</summary>
    public static CharacterStatus Blank(int id = -1) => new SceneObject($"SaveStatus{id}").Add(new CharacterStatus { ID = id });

    static void Character(Fields fields, CharacterStatus who)
    {
        fields.Next(ref who.ID).Next(ref who.ActiveOnVisible).Next(ref who.Sex).Next(ref who.Age).Next(ref who.Stature)
            .Next(ref who.Name).Next(ref who.NameChange)
            .Next(ref who.HPMax).Next(ref who.HP).Next(ref who.Sield).Next(ref who.SieldMax).Next(ref who.MP).Next(ref who.MPMax)
            .Next(ref who.ArmStrength).Next(ref who.LegStrength).Next(ref who.Intelligence)
            .Next(ref who.Position).Next(ref who.Rotation).Next(ref who.State).Next(ref who.AnimeState).Next(ref who.Goto)
            .Next(ref who.Hungry).Next(ref who.Condition).Next(ref who.Money).Next(ref who.WantEat).Next(ref who.WantGo)
            .Next(ref who.Revenge).Next(ref who.isMood).Next(ref who.isPersonality).Next(ref who.ClassRoom).Next(ref who.JoinedClub)
            .Next(ref who.LookAt).Next(ref who.LookAt_HeadRotate).Next(ref who.LookAt_EyeRotate)
            .Next(ref who.RagdollResetTime).Next(ref who.isDown).Next(ref who.isSwim)
            .Next(ref who.AnimatorOFF_OnUnvisible).Next(ref who.AnimatorCull_OnUnvisible).Next(ref who.Event_EatType)
            .Next(ref who.StoredLikability);
        // An array read from a save with fewer characters grows to the present maximum, with
        // default values at its end; a longer one is kept whole. When writing, this comes after
        // the array has gone out, so only the copy in memory grows.
        if (who.StoredLikability.Length < SystemManager.MaxCharacter) Array.Resize(ref who.StoredLikability, SystemManager.MaxCharacter);
    }

    static T OnOwnObject<T>() where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>();

    static void Add<T>(string name, Func<T> make, Action<Fields, T> exchange) where T : class =>
        StoreTypes.Register(name, make, (writer, record) => exchange(new(writer, null), record),
            (reader, record) => exchange(new(null, reader), record));
}
