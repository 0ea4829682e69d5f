namespace Chimetown.Game.Objects;

/// <summary>The catalogue of things that are held, worn, eaten or placed as props, and the factory that makes them.</summary>
public sealed partial class DeskObjManager : Component
{
    public const string Folder = "Obj/";

    const string PropsRootName = "PropsParent";
    const int CourtesyRecovery = 2;

    /// <summary>Types that are made from another type's template.</summary>
    static readonly Dictionary<Type, Type> Borrowed = new()
    {
        [Type.None] = Type.Bentou,
        [Type.ForkLeft] = Type.Fork,
        [Type.CarShopCoffee] = Type.CoffeeBlackCup,
        [Type.CarShopTea] = Type.TeaCup,
        [Type.CarShopOrangeJuice] = Type.OrangeJuiceGlass,
        [Type.Table_WholeCakeIchigo] = Type.WholeCakeIchigo,
        [Type.Table_Pampkin] = Type.Head_PampkinHat,
        [Type.Obj_XmasCake] = Type.Table_XmasCake,
        [Type.Obj_Turkey] = Type.Table_Turkey,
        [Type.Obj_RoastChickens] = Type.Table_RoastChickens,
        [Type.Mekakushi] = Type.Hachimaki1,
        [Type.MicStand1NonTrigger] = Type.MicStand1,
        [Type.TOUJIN] = Type.Bunny,
    };

    /// <summary>The dumbbell that lies about while nobody lifts it, and the spots where it may lie.</summary>
    public SceneObject? HideDanberu;
    public Transform? DanberuPosBoku, DanberuPosKickBoxing;

    public static DeskObjManager? Instance { get => field.OrNull(); private set; }

    public static string PathOf(Type type) => Folder + Borrowed.GetValueOrDefault(type, type);

    /// <summary>Where a model stands for a thing in the pickers' pictures, for things that are only light or smoke.</summary>
    public const string PictureFolder = "ObjPicture/";

    /// <summary>What a picker pictures for a thing: its stand-in when it has one, else its own model.</summary>
    public static string PicturedPathOf(Type type) => Assets.Has<Template>(PictureFolder + type) ? PictureFolder + type : PathOf(type);

    public static bool HasTemplate(Type type) => Assets.Has<Template>(PathOf(type));

    public static bool isTrmLeft(Transform trm) => IsNamed(trm, "Left", "_L", ".L");

    public static bool isTrmRight(Transform trm) => IsNamed(trm, "Right", "_R", ".R");

    public static bool isHand(Transform trm) => IsNamed(trm, "Hand", "wrist", "foot_f");

    public static bool isUpperBody(Transform trm) => IsNamed(trm, "upper body");

    public static bool isTable(Transform trm) => trm.Owner.Layer == Layers.Sit;

    /// <summary>Makes an object at <paramref name="trm"/>, or treats <paramref name="mobj"/> as one. Null if the type has no model.</summary>
    /// <param name="ParentSet">Attach it to the holder and fit it there.</param>
    /// <param name="sex">Unused by the fits, which are read from the holder's rig.</param>
    /// <param name="mchara">For whom a meal is laid; the player when null.</param>
    /// <param name="NoItem">Strip its colliders even when the holder is no hand.</param>
    /// <param name="CoverON">Leave its lid or wrapper on.</param>
    public SceneObject? GetObj(Transform? trm, Type m_type, bool ParentSet, int sex, SceneObject? mobj, SceneObject? mchara, bool NoItem,
        bool CoverON)
    {
        if (m_type == Type.None) m_type = Type.Bentou;
        if ((mobj ?? Make(m_type, trm)) is not { } thing) return null;

        var item = thing.Get<ItemSub>();
        item?.ResetCover();
        if (!CoverON) item?.RemoveCover();
        foreach (var spot in thing.GetAllInChildren<YugePos>())
            ParticleManager.Instance?.MakeParticle(spot.Owner, ParticleManager.Ptype.Yuge, true, false);
        if (trm is not null && item?.objType != Type.SuikawariBou && (NoItem || isHand(trm))) StripColliders(thing);
        if (ParentSet && trm is not null) Attach(thing, trm, m_type, mchara);
        thing.Active = true;
        return thing;
    }

    public Type GetObjType(SceneObject gobj) =>
        (gobj.Get<ItemSub>() ?? ItemManager.Instance?.itemsubs.Find(entry => gobj.Name.Contains(entry.Owner.Name)))?.objType ?? Type.Book;

    public void ShowDanbel(bool bl) => HideDanberu?.Active = bl;

    public void WarpDanbel(Transform? trm)
    {
        if (trm is null || HideDanberu is null) return;
        (HideDanberu.Transform.Position, HideDanberu.Transform.Rotation) = (trm.Position, trm.Rotation);
    }

    public void WarpDanbelBoku() => WarpDanbel(DanberuPosBoku);

    protected override void OnCreate() => Instance = this;

    static SceneObject? Make(Type type, Transform? at)
    {
        if (!HasTemplate(type))
        {
            Log.Error($"gobj==null m_type={type}");
            return null;
        }

        var template = Assets.Require<Template>(PathOf(type));
        var thing = at is null ? template.Copy() : template.Copy(at.Position, at.LocalRotation);
        var item = thing.Get<ItemSub>();
        if (type is Type.CarShopCoffee or Type.CarShopTea or Type.CarShopOrangeJuice && item is not null)
            (item.value, item.Recovery, item.objType) = (0, CourtesyRecovery, type);
        if (type == Type.Mekakushi) item?.objType = type;
        if (type == Type.MicStand1NonTrigger)
        {
            // This stand is only for show: nobody may ride it about.
            thing.GetInChildren<SegwayController>(true)?.Destroy();
            thing.GetInChildren<VehicleTrigger>(true)?.Destroy();
        }
        return thing;
    }

    static void StripColliders(SceneObject thing)
    {
        foreach (var collider in thing.GetAllInChildren<Collider>())
        {
            collider.Get<ItemGetTrigger>()?.ON = false;
            collider.DestroyNow();
        }

        // With nothing left to stand on, a body would fall for ever.
        thing.Get<Body>()?.DestroyNow();
    }

    static bool IsNamed(Transform trm, params ReadOnlySpan<string> marks)
    {
        foreach (var mark in marks)
        {
            if (trm.Owner.Name.Contains(mark)) return true;
        }

        return false;
    }
}
