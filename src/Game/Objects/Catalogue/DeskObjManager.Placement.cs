namespace Chimetown.Game.Objects;

// Fitting an object to its holder. All bodies share one skeleton, so a fit is read from the rig and the model's PropFit.
// A right hand's fingers run along +x, its palm faces -y and its thumb +z; the left is its mirror.
public sealed partial class DeskObjManager
{
    const float UsualArm = .5f, SmallestHeld = .7f, LargestHeld = 1.1f;

    /// <summary>
    /// Food and drink are shown larger in the hand than on a plate or a shelf, as a toy's are: at their true size a rice ball
    /// or a can is a few pixels at the camera's distance, lost against a shirt. A morsel in the fist grows the most.
    /// </summary>
    internal const float HeldMorsel = 1.45f, HeldFood = 1.2f;
    const float AnimalHeld = .7f, MouthDrop = .55f, MouthReach = 1.05f;
    const float MealHeight = .6f, MealReach = .45f, ShortArmsNearer = .15f, BoardHeight = 1.6f, BlindfoldDrop = .07f;

    /// <summary>Metres: the steps in which a dish is pushed back onto a table, and how far above and below its top a probe looks.</summary>
    const float TableNudge = .02f, TableProbe = .03f;

    static readonly Vector3 FistCentre = new(.068f, -.028f, 0), PalmCentre = new(.07f, -.018f, 0), FingerTips = new(.095f, -.035f, .02f);

    static SceneObject Player => SystemManager.Instance.m_Character;

    static void Attach(SceneObject thing, Transform holder, Type type, SceneObject? eater)
    {
        thing.Transform.SetParent(holder);
        thing.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        var fit = thing.Get<PropFit>();
        var wearer = holder.Owner.GetInParents<Rig>(true);
        if (IsNamed(holder, PropsRootName))
        {
            thing.Transform.Position = Player.Transform.ToWorldPoint(Vector3.Forward);
            thing.Transform.Rotation = Player.Transform.Rotation;
        }
        else if (wearer is null)
        {
            if (fit is { Served: true } && (isTable(holder) || holder.Owner.Get<SitObject>() is not null))
                LayTable(thing.Transform, eater ?? holder.Owner.GetInChildren<CharacterStatus>()?.Owner ?? Player);
            if (holder.Owner.Get<SitObject>() is { m_cafeOrder: not null } && thing.Get<EatTrigger>() is null)
            {
                // On a restaurant's table a dish is only to be eaten: its one collider is the reach of whoever sits before it.
                StripColliders(thing);
                TableMeals.Lay(thing);
            }
        }
        else if (fit is not null)
        {
            if (isHand(holder)) PutInHand(thing, fit, wearer, isTrmLeft(holder) ? -1 : 1);
            else PutOn(thing, fit.Hold, type);
        }

        if (type == Type.Obj_Board)
        {
            thing.Transform.LocalPosition = thing.Transform.LocalPosition with { Y = Player.Transform.Position.Y + BoardHeight };
            thing.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    static void PutInHand(SceneObject thing, PropFit fit, Rig wearer, int side)
    {
        if (wearer.Owner.Status is { isAnimal: true } && wearer[HumanBone.Head] is { } head)
        {
            CarryInMouth(thing, fit, wearer, head);
            return;
        }

        var fingers = Vector3.UnitX * side;
        var (place, turn) = fit.Hold switch
        {
            Hold.Fist => (FistCentre, Quaternion.Look(Vector3.Down, Vector3.Forward)),
            Hold.Pinch => (FingerTips, Quaternion.Look(Vector3.Forward, new Vector3(side, -.7f, .3f).Normalized)),
            Hold.Hang => (FistCentre, Quaternion.Look(Vector3.Up, -fingers)),
            Hold.Aim => (FistCentre, Quaternion.Look(fingers, Vector3.Forward)),
            _ => (PalmCentre, Quaternion.Look(fingers, Vector3.Down)),
        };
        var size = Math.Clamp(MathF.Sqrt(wearer.Rest.ArmLength / UsualArm), SmallestHeld, LargestHeld) * HeldSize(thing.Get<ItemSub>(), fit.Hold);
        thing.Transform.LocalScale = new(size);
        thing.Transform.SetLocalPose((place with { X = place.X * side } - (turn * fit.Grip)) * size, turn);

        // A cup leaves its saucer behind.
        if (thing.Get<ItemSub>() is { type: ItemSub.Type.Drink } cup) cup.RemoveCover();
    }

    static float HeldSize(ItemSub? item, Hold hold) => item?.type switch
    {
        ItemSub.Type.Eat when hold == Hold.Fist => HeldMorsel,
        ItemSub.Type.Eat or ItemSub.Type.Drink => HeldFood,
        _ => 1,
    };

    /// <summary>An animal on all fours carries what it is given in its mouth, crosswise, as a dog carries a stick.</summary>
    static void CarryInMouth(SceneObject thing, PropFit fit, Rig wearer, Transform head)
    {
        var mouth = wearer.SkullCentre + new Vector3(0, -wearer.SkullRadius * MouthDrop, wearer.SkullRadius * MouthReach);
        var turn = Quaternion.Euler(0, 0, 90);
        thing.Transform.SetParent(head);
        thing.Transform.LocalScale = new(AnimalHeld);
        thing.Transform.SetLocalPose(mouth - turn * fit.Grip * AnimalHeld, turn);
    }

    static void PutOn(SceneObject thing, Hold hold, Type type)
    {
        if (hold == Hold.Back)
        {
            if (thing.Get<TailScript>() is null) CharaMakeManager.SetWingsPos(thing);
            else CharaMakeManager.SetTailPos(thing);
        }
        else if (thing.Get<HairAcceScript>() is { } hat)
        {
            CharaMakeManager.SetHairAccePos(thing.GetInParents<Rig>(true)!.Owner, hat);
        }
        else if (hold is Hold.Head or Hold.Face)
        {
            CharaMakeManager.SetMaskPos(thing);
        }

        if (type == Type.Mekakushi) thing.Transform.LocalPosition += Vector3.Down * BlindfoldDrop * thing.Transform.LocalScale.Y;
    }

    /// <summary>Sets a dish before the eater, facing them, on whatever is there to stand it on.</summary>
    internal static void LayTable(Transform dish, SceneObject eater)
    {
        var hasShortArms = SystemManager.isChild(eater) || eater.Status is { isPig: true };
        var spot = eater.Transform.ToWorldPoint(new(0, MealHeight, MealReach - (hasShortArms ? ShortArmsNearer : 0)));

        var onTop = Physics.CastRay(spot + Vector3.Up, Vector3.Down, out var top, 2, Layers.FloorMask, except: dish);
        if (onTop) spot.Y = top.Point.Y;
        dish.Position = spot;
        dish.Rotation = Quaternion.Euler(0, eater.Transform.Rotation.EulerAngles.Y + 180, 0);
        if (onTop) KeepOnTable(dish, eater.Transform.Forward.Flat.Normalized, spot.Y);
    }

    /// <summary>Moves a dish away from the eater until its near rim stands on the tabletop too, as far as a short reach took it nearer.</summary>
    static void KeepOnTable(Transform dish, Vector3 away, float height)
    {
        var extent = Bounds.Empty;
        foreach (var look in dish.Owner.GetAllInChildren<Renderer>()) extent = extent.Including(look.Bounds);
        if (extent.IsEmpty) return;

        var half = MathF.Abs(away.X) * extent.HalfSize.X + MathF.Abs(away.Z) * extent.HalfSize.Z;
        var rim = extent.Center.Flat - away * half;
        for (var moved = 0f; moved <= ShortArmsNearer; moved += TableNudge)
        {
            var probe = (rim with { Y = height }) + away * moved;
            if (Physics.CastRay(probe + Vector3.Up * TableProbe, Vector3.Down, out var hit, TableProbe * 2, Layers.FloorMask, except: dish) &&
                MathF.Abs(hit.Point.Y - height) < TableProbe)
            {
                dish.Position += away * moved;
                return;
            }
        }
    }
}
