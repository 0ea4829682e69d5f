/*
 * Pictures the catalogue's objects in two ways: alone, and on a posed person. Props goes through
 * the enum and photographs a detached copy of each model, while Held has a DeskObjManager put the
 * object on a bone of a spawned figure, which MotionSheets then poses for the picture.
 */
using Chimetown.Content.People;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>Every model of the object catalogue.</summary>
static class PropSheets
{
    [Sheet("props")]
    static void Props(Studio studio)
    {
        var framing = new Framing { Width = 140, Height = 120, Pitch = 28, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("props", framing.Width, framing.Height);
        // Enum values without a template are dropped first, so Require is asked only for models
        // that Has has found.
        foreach (var ware in Enum.GetValues<Ware>().Where(ware => Assets.Has<Template>(DeskObjManager.Folder + ware) && sheet.Wants($"{ware}")))
            sheet.Add($"{ware}", Pictures.Take(Assets.Require<Template>(DeskObjManager.PathOf(ware)).CopyDetached(), framing));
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
        foreach (var kind in (FigureKind[])[FigureKind.Schoolgirl, FigureKind.Child])
        {
            // The filter is matched against "held " plus the name, as in "held Umbrella", while
            // the caption is the name alone. With nothing filtered out, ten cases for two kinds of
            // figure give twenty pictures.
            foreach (var (ware, bone, state) in cases.Where(held => sheet.Wants($"held {held.Ware}")))
            {
                // A new person for each case keeps the previous object and pose out of the
                // picture, and is destroyed once it is taken.
                var holder = MotionSheets.Person(kind).Spawn();
                factory.GetObj(holder.Require<Rig>()[bone], ware, true, 0, null, null, true, true);
                sheet.Add($"{ware}", Pictures.Take(MotionSheets.Posed(holder, state, .35f, 0), framing));
                holder.DestroyNow();
            }
        }
    }
}
