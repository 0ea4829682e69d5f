/*
 * Draws contact sheets of wearable items on a figure. Costumes, Hair and Parts choose item types
 * and body kinds and hand each pair to Shoot, which opens one sheet and adds a picture for each
 * catalogue number. Guitars builds its own figures instead, because a guitar hangs from a bone and
 * is shown in a strumming pose.
 */
using Chimetown.Content.Motions;
using Chimetown.Content.Wardrobe;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Workbench;

/// <summary>Every costume, haircut and part of the catalogue, on a model.</summary>
static class WardrobeSheets
{
    /// <summary>
    /// A name's position is the body kind passed to the catalogue and the model, so reordering the
    /// names would put them on the wrong bodies. Hair relies on the first two being boy and girl.
    /// </summary>
    static readonly string[] Kinds = ["boy", "girl", "child-boy", "child-girl"];

    [Sheet("costumes")]
    static void Costumes(Studio studio)
    {
        foreach (var (kind, name) in Kinds.Index()) Shoot(studio, $"costumes-{name}", Item.Cloth, kind, 124, 250);
    }

    [Sheet("hair")]
    static void Hair(Studio studio)
    {
        foreach (var (kind, name) in Kinds.Take(2).Index()) Shoot(studio, $"hair-{name}", Item.Hair, kind, 160, 170);
    }

    [Sheet("parts")]
    static void Parts(Studio studio)
    {
        foreach (var item in new[] { Item.HairAcce, Item.Glasses, Item.Mask, Item.Wings, Item.Tail, Item.Ears })
            Shoot(studio, $"parts-{item}", item, BodyKind.Girl, 160, 160);
        Guitars(studio);
    }

    /// <summary>Each guitar as every kind of main character wears and strums it.</summary>
    static void Guitars(Studio studio)
    {
        using var sheet = studio.Sheet("parts-guitars", 200, 250);
        foreach (var (kind, name) in Kinds.Index())
        {
            foreach (var guitar in new[] { DeskObjManager.Type.EguitarEquip, DeskObjManager.Type.AguitarEquip, DeskObjManager.Type.BassEquip })
            {
                if (!sheet.Wants($"{name} {guitar}")) continue;
                var body = WardrobePictures.Model(Item.Cloth, kind, 0);
                body.GetOrAdd<Animator>().Motions = HumanMotions.Set;
                var hips = body.Require<Rig>()[HumanBone.Hips]!;
                // Parented to the hips bone, the guitar follows the body when the strumming pose
                // is applied.
                Assets.Require<Template>(DeskObjManager.Folder + guitar).Copy(hips).Add<ItemEquipLowerBody>();
                CharaMakeManager.SetLowerBodytItemPos(body);
                var framing = WardrobePictures.FramingOf(Item.Cloth, kind, 0) with { Width = 200, Height = 250, Yaw = 20, Background = Color.Hex(0xD5E6EE) };
                sheet.Add($"{name} {guitar}", Pictures.Take(MotionSheets.Posed(body, "guitar_strum", 0, 0), framing));
            }
        }
    }

    static void Shoot(Studio studio, string name, Item item, int kind, int width, int height)
    {
        using var sheet = studio.Sheet(name, width, height);
        // Numbering comes before filtering, so a picture keeps its catalogue number: paths "a",
        // "", "c" give pictures 0 and 2.
        foreach (var (number, _) in CharaMakeManager.PathsOf(item, kind).Index().Where(entry => entry.Item != "" && sheet.Wants($"{entry.Index}")))
        {
            var framing = WardrobePictures.FramingOf(item, kind, number) with { Width = width, Height = height, Background = Color.Hex(0xD5E6EE) };
            sheet.Add($"{number}", Pictures.Take(WardrobePictures.Model(item, kind, number), framing));
        }
    }
}
