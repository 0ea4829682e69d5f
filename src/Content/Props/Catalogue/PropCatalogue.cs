using Chimetown.Content.Items;
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

/// <summary>
/// The templates of the object catalogue, one family to a file. In a recipe, a part called "Cover" is the lid, a mark called "Steam"
/// steams and one called "Grip" is where the hand goes. See them with <c>./workbench.sh sheet props</c>.
/// </summary>
public static partial class PropCatalogue
{
    const string Cover = "Cover", Steam = "Steam", Grip = "Grip";
    const float HighestGrip = .05f, FistRadius = .012f, WidestGrip = .04f, MorselLift = .02f;

    /// <summary>The name of a thing whose record is in the item table.</summary>
    const string Listed = "";

    static Dictionary<Ware, ItemSub> Records => field ??= ItemCatalogue.Build().ToDictionary(record => record.objType);

    public static void Register()
    {
        Action[] families =
        [
            Snacks, FestivalFood, Meals, Feasts, SushiSets, Desserts, Drinks, Gifts, HandThings, Bags, Headwear,
            Bedding, Furnishings, Outdoors, BuildingPieces, StageGear, Winter, Festivals, Camping, Household, Breakables, Magic, Vehicles,
        ];
        foreach (var family in families) family();
        TownSets.Register();
        SchoolProps.RegisterDribbledBall();
    }

    public static void AddManager(Scene scene, SystemManager _) => scene.Add(nameof(DeskObjManager)).Add<DeskObjManager>();

    /// <param name="nearReach">Beyond this the shapes meant for near sight give way to the far ones; 0 keeps the one look.</param>
    static void Add(Ware ware, string name, Hold hold, Action<Model> recipe, Action<SceneObject>? wire = null, float nearReach = 0) =>
        AddBuilt(ware, name, () =>
        {
            var model = new Model { NearReach = nearReach }.With(recipe);
            var thing = model.ToObject();
            var shape = BoundsOf(model);
            // Something carried about is no part of the ground: put down and picked up with every lesson and meal, it would
            // have the navigation mesh under it recut each time.
            if (model.Solids.Count == 0 && model.SolidTriangles.Count == 0 && hold is not (Hold.Head or Hold.Face or Hold.Back))
            {
                var navRole = hold == Hold.None ? NavRole.Auto : NavRole.Ignored;
                var solid = SolidBoundsOf(model);
                thing.Add(new BoxCollider { Center = solid.Center, Size = Vector3.Max(solid.Size, new(.01f)), NavRole = navRole });
            }
            thing.Add(new PropFit { Hold = hold, Grip = thing.Find(Grip)?.Transform.LocalPosition ?? UsualGrip(hold, shape) });
            thing.Find(Steam)?.Add<YugePos>();
            foreach (var part in thing.Transform.Children.ToArray()) PutToWork(part.Owner);
            return thing;
        }, wire);

    /// <summary>Registers an object made elsewhere, and gives it its item record.</summary>
    static void AddBuilt(Ware ware, string name, Func<SceneObject> build, Action<SceneObject>? wire = null) =>
        Assets.RegisterTemplate(DeskObjManager.Folder + ware, () =>
        {
            var thing = build();
            var item = thing.GetOrAdd<ItemSub>();
            (item.Name, item.objType, item.CoverObj) = (name, ware, thing.Find(Cover));
            wire?.Invoke(thing);
            if (Records.TryGetValue(ware, out var record)) item.DeepCopy(record);

            // A fire put out, or anything else switched, stays so in a props layout.
            item.NeedSaveSwitch |= thing.GetInChildren<SwitchSelectTrigger>(true) is not null;
            if (item.IsEdible) thing.Get<PropFit>()?.Served = true;

            // A morsel would vanish inside the fist, so it rides on finger and thumb.
            if (item.type == ItemSub.Type.Eat && thing.Get<PropFit>() is { Hold: Hold.Fist, Grip.Y: < HighestGrip } morsel)
                morsel.Grip = new(0, -MorselLift, 0);
            return thing;
        });

    /// <summary>Something that stands where it is put.</summary>
    static void Stand(Ware ware, string name, Action<Model> recipe, Action<SceneObject>? wire = null) =>
        Add(ware, name, Hold.None, recipe, wire);

    /// <summary>Makes a thing food or drink. What it restores goes with its price.</summary>
    static Action<SceneObject> Nourishing(ItemSub.Type kind, int price) => thing =>
    {
        var item = thing.Require<ItemSub>();
        (item.type, item.value, item.Recovery, item.Amount) = (kind, price, Math.Clamp(price / 12, 10, 100), 1);
    };

    static Action<SceneObject> Food(int price) => Nourishing(ItemSub.Type.Eat, price);

    static void Served(SceneObject thing) => thing.Require<PropFit>().Served = true;

    /// <summary>An empty dish, which an eater clears away when the meal begins.</summary>
    static void Tableware(SceneObject thing)
    {
        Served(thing);
        thing.Add<TablewareScript>();
    }

    static void Intangible(SceneObject thing) => thing.Require<BoxCollider>().Enabled = false;

    /// <summary>Makes the seats and beds that a recipe has marked.</summary>
    static void PutToWork(SceneObject mark)
    {
        if (!mark.Name.StartsWith(FittingWords.Prefix, StringComparison.Ordinal)) return;
        var words = mark.Name[FittingWords.Prefix.Length..].Split(' ');
        if (words is ["Seat", var seat, ..]) Seats.Fit(mark, Enum.Parse<SeatKind>(seat));
        if (words is ["Bed", ..]) Beds.Fit(mark, words);
    }

    static Bounds BoundsOf(Model model)
    {
        var boxes = model.Parts.Where(part => part.Model.TriangleCount > 0)
            .Select(part => new Bounds(part.Model.Bounds.Center + part.Matrix.Translation, part.Model.Bounds.Size)).ToList();
        if (model.TriangleCount > 0) boxes.Add(model.Bounds);
        var (min, max) = (boxes.Select(box => box.Min).Aggregate(Vector3.Min), boxes.Select(box => box.Max).Aggregate(Vector3.Max));
        return new((min + max) / 2, max - min);
    }

    /// <summary>The box round every part of a model, which its collider fills.</summary>
    static Bounds SolidBoundsOf(Model model)
    {
        var box = model.TriangleCount > 0 ? model.Bounds : Bounds.Empty;
        foreach (var part in model.Parts)
        {
            if (part.Model.TriangleCount > 0) box = box.Including(Bounds.Around(part.Model.Bounds.Center + part.Matrix.Translation, part.Model.Bounds.Size));
        }

        return box;
    }

    // The grips were fitted to the hands against these figures, which are not the model's box: they stay as they are.
    static Vector3 UsualGrip(Hold hold, Bounds shape) => hold switch
    {
        Hold.Fist => new(0, MathF.Min(shape.Center.Y, HighestGrip), shape.Size.Y > .2f ? 0 : FistRadius - MathF.Min(shape.Max.Z, WidestGrip)),
        Hold.Pinch => new(0, shape.Max.Y * .55f, 0),
        Hold.Hang => new(0, shape.Max.Y - .01f, 0),
        _ => Vector3.Zero,
    };
}
