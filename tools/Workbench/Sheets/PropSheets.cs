/*
 * Pictures the props of the object catalogue alone, in the hands and on the heads of people, on a
 * table before an eater, and with animals. The catalogue sheet only copies templates. The other
 * three spawn a DeskObjManager as a factory, build a figure, let GetObj attach the prop to a bone
 * or the table, take the picture and destroy the figure before the next case. The factory itself
 * stays until the game loop is reset for the next sheet.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>Every model of the object catalogue, as the pickers picture it.</summary>
static class PropSheets
{
    [Sheet("props")]
    static void Props(Studio studio)
    {
        var framing = new Framing { Width = 140, Height = 120, Pitch = 28, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("props", framing.Width, framing.Height);
        // Catalogue values with no template under their own name are passed over, as Require could
        // not load them. The path pictured comes from PicturedPathOf, which need not be the one
        // tested here.
        foreach (var ware in Enum.GetValues<Ware>().Where(ware => Assets.Has<Template>(DeskObjManager.Folder + ware) && sheet.Wants($"{ware}")))
            sheet.Add($"{ware}", Pictures.Take(Assets.Require<Template>(DeskObjManager.PicturedPathOf(ware)).CopyDetached(), framing));
    }

    [Sheet("props")]
    static void Held(Studio studio)
    {
        (Ware Ware, HumanBone Bone, string State)[] cases =
        [
            (Ware.OnigiriNew, HumanBone.RightHand, "eat_stand"), (Ware.Matsuri_Corn, HumanBone.RightHand, "eat stand_Oden"),
            (Ware.ColaCanNew, HumanBone.RightHand, "drink_stand"), (Ware.Matsuri_Yakisoba, HumanBone.LeftHand, "eat_bento"),
            (Ware.Hasi, HumanBone.RightHand, "eat_bento"), (Ware.Umbrella, HumanBone.RightHand, "kasa Umbrella"),
            (Ware.KabanGirl, HumanBone.LeftHand, "Movement"), (Ware.BackPack_SchoolBag, HumanBone.Chest, "Movement"),
            (Ware.Head_WitchHat, HumanBone.Head, "Movement"), (Ware.MaskFox, HumanBone.Head, "Movement"),
        ];
        var framing = new Framing { Width = 190, Height = 380, Yaw = 50, Pitch = 5, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("props-held", framing.Width, framing.Height);
        var factory = new SceneObject("Factory").Spawn().Add<DeskObjManager>();
        // Two body sizes, since a prop that sits well in a schoolgirl's hand may not suit a
        // child's.
        foreach (var kind in (FigureKind[])[FigureKind.Schoolgirl, FigureKind.Child])
        {
            foreach (var (ware, bone, state) in cases.Where(held => sheet.Wants($"held {held.Ware}")))
            {
                var holder = MotionSheets.Person(kind).Spawn();
                // The prop is hung on the bone before the figure is posed, so it follows the hand
                // into the pose and shows whether the grip fits the motion.
                factory.GetObj(holder.Require<Rig>()[bone], ware, true, 0, null, null, true, true);
                sheet.Add($"{ware}", Pictures.Take(MotionSheets.Posed(holder, state, .35f, 0), framing));
                // Removed at once, so that figures do not pile up at the same spot in the scene.
                holder.DestroyNow();
            }
        }
    }

    /// <summary>Meals laid before a seated eater, who sits on the -z side: each dish must face the eater.</summary>
    [Sheet("props")]
    static void Laid(Studio studio)
    {
        Ware[] meals = [Ware.Table_OmeletteRice, Ware.FoodHamburgPalace, Ware.RamenShop_Ramen, Ware.Yuen_Pancake, Ware.Curry, Ware.Shiro_Tenpura];
        // The focus is a fixed box round the tabletop and not the bounds of what is shown, so all
        // the dishes are seen at one scale and from one angle, whoever is eating.
        var framing = new Framing
        {
            Width = 330, Height = 300, Yaw = 110, Pitch = 45, Background = Color.Hex(0xB9CFDC),
            Focus = Bounds.Around(new(0, .85f, -.2f), new(.9f, .6f, 1.1f)),
        };
        using var sheet = studio.Sheet("props-table", framing.Width, framing.Height);
        var factory = new SceneObject("Factory").Spawn().Add<DeskObjManager>();
        foreach (var kind in (FigureKind[])[FigureKind.Schoolgirl, FigureKind.Child])
        {
            foreach (var meal in meals.Where(meal => sheet.Wants($"{kind} {meal}")))
            {
                // The common parent of table and eater, which lets one picture take in both and
                // one call remove both.
                var place = new SceneObject("Place").Spawn();
                var table = place.Adopt(new Model().Add(SchoolProps.Table(Palette.Birch, Palette.Oak, .9f, .7f)).SolidBounds().ToObject("Table"));
                // The layer is set before the meal is requested, so that GetObj meets the table
                // already marked as something to sit at.
                table.Layer = Layers.Sit;
                var eater = place.Adopt(MotionSheets.Posed(MotionSheets.Person(kind), "Sit.Movement", .3f, 0));
                // Puts the eater on the -z side of the table, which stands at the middle of the
                // place.
                eater.Transform.LocalPosition = new(0, 0, -.6f);
                // The eater is passed along with the table, unlike in the other sheets, which pass
                // null there: a dish has to be turned towards someone.
                factory.GetObj(table.Transform, meal, true, 0, null, eater, true, true);
                sheet.Add($"{kind} {meal}", Pictures.Take(place, framing));
                place.DestroyNow();
            }
        }
    }

    /// <summary>Animals with a hat on and a thing in the paw.</summary>
    [Sheet("props")]
    static void Animals(Studio studio)
    {
        (Ware Ware, HumanBone Bone)[] cases = [(Ware.Head_PartyHat, HumanBone.Head), (Ware.Umbrella, HumanBone.RightHand), (Ware.ColaCanNew, HumanBone.RightHand)];
        var framing = new Framing { Width = 200, Height = 200, Yaw = 40, Pitch = 10, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("props-animals", framing.Width, framing.Height);
        var factory = new SceneObject("Factory").Spawn().Add<DeskObjManager>();
        foreach (var kind in (AnimalKind[])[AnimalKind.Cat, AnimalKind.Dog, AnimalKind.Pig])
        {
            foreach (var (ware, bone) in cases.Where(held => sheet.Wants($"{kind} {held.Ware}")))
            {
                var animal = Animal.Build(kind);
                // Marks the figure as an animal before it spawns and before GetObj is asked for
                // the prop, so both find the status in place.
                animal.Add(new CharacterStatus { isAnimal = true });
                animal.Spawn();
                // An animal's rig may lack the bone; the picture is then taken without the prop.
                if (animal.Require<Rig>()[bone] is { } holder) factory.GetObj(holder, ware, true, 0, null, null, true, true);
                sheet.Add($"{kind} {ware}", Pictures.Take(animal, framing));
                animal.DestroyNow();
            }
        }
    }
}
