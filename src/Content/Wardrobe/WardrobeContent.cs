/*
 * Ties the catalogue's paths to the functions that build them. Register hands Assets a factory for
 * each path: costumes go through Character, faces and hair through FaceOf and Hair, and the rest
 * through the Trinkets arrays. Character takes the bare figure from Mannequin, which
 * WardrobePictures also uses alone, and passes it to CharacterKit with flags read from the
 * costume. Mannequin records its materials and the parts it brought in a MaterialChangeColorInfo,
 * and Character reads those parts back.
 */
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Content.Wardrobe;

/// <summary>Provides a template for every path of the appearance catalogue.</summary>
public static class WardrobeContent
{
    /// <summary>By face number: the style, and which of the eye colours it comes in.</summary>
    static readonly (string Style, int Eyes)[][] Faces =
    [
        [("BoyBright", 1), ("BoySharp", 5), ("BoyCalm", 8), ("BoySleepy", 3), ("BoyKeen", 2), ("BoyRound", 0), ("BoyGentle", 7),
            ("BoyFreckled", 6), ("BoyBold", 10)],
        [("GirlBright", 0), ("GirlCalm", 4), ("GirlRound", 9), ("GirlSharp", 5), ("GirlGentle", 2), ("GirlFreckled", 7), ("GirlDreamy", 1)],
    ];

    /// <summary>The eye colours that the maker offers after the face's own: five deep ones, then the same five light.</summary>
    public static readonly Color[] EyeColours = Array.ConvertAll<uint, Color>(
        [0x2F6FC0, 0x5A48B8, 0xB8405E, 0x7A4A2A, 0x2F8A5A, 0x6CC8F4, 0xC090F0, 0xFF8CB0, 0xF0B840, 0x8CDC78], rgb => Color.Hex(rgb));

    public static void Register()
    {
        Assets.RegisterTemplate("UI/TipWindow", Screens.WardrobeScreens.TipWindow);
        // The range stops short of BodyKind.CatButler, so that kind's costumes are not fetched
        // here. Distinct keeps a path that is listed twice to one registration.
        foreach (var path in Enumerable.Range(0, BodyKind.CatButler).SelectMany(CharaMakeManager.CostumesOf).Concat(CharacterBaseManager.ActivityBodyPaths)
                     .Where(path => path != "").Distinct())
            Assets.RegisterTemplate(path, () => Character(path));

        foreach (var kind in new[] { BodyKind.Boy, BodyKind.Girl })
        {
            Register(Item.Face, kind, number => FaceOf(kind, number));
            Register(Item.Hair, kind, number => Hair(kind, number));
        }

        // Catalogue numbers start at 1 and arrays at 0, hence number - 1. Place 0 in these path
        // lists has to be blank: a path there would ask for element -1 and throw once its template
        // is built.
        Register(Item.HairAcce, 0, number => Trinkets.HairAccessories[number - 1].Build());
        Register(Item.Glasses, 0, number => Trinkets.Glasses[number - 1].Build());
        Register(Item.Mask, 0, number => Trinkets.Masks[number - 1].Build());
        Register(Item.Wings, 0, number => Trinkets.Wings[number - 1].Build());
        Register(Item.Tail, 0, number => Trinkets.Tails[number - 1].Build());
        Register(Item.Ears, 0, number => Trinkets.Ears[number - 1].Build());
    }

    /// <summary>A costume on its skeleton with the parts that come with it, without a face or anything that makes it a character.</summary>
    public static SceneObject Mannequin(string path)
    {
        var costume = Costume.At(path);
        var body = Figure.BuildBody(Looks.Typical(costume.Kind) with { Outfit = costume.Outfit, Skin = Colouring.Skins[0] }, Assets.LastPart(path));
        var (rig, cloth) = (body.Require<Rig>(), body.GetInChildren<SkinnedRenderer>()!.Materials);
        var info = body.Add(new MaterialChangeColorInfo { m_mate = [cloth[0]!, cloth[1]!] });
        if (costume.HasDesigns)
        {
            // With no scale across, the offset alone chooses the print.
            (info.m_mate, info.Offsets) = ([cloth[0]!], Weave.DesignOffsets);
            (cloth[0]!.TextureScale, cloth[0]!.TextureOffset) = (Vector2.UnitY, Weave.DesignOffsets[0]);
        }

        // A second part of the same kind would stay on the body but replace the first in info,
        // which keeps one of each.
        foreach (var trinket in costume.Parts)
        {
            var bone = trinket.Worn switch { Worn.Wings => HumanBone.Chest, Worn.Tail => HumanBone.Spine, _ => HumanBone.Head };
            var part = rig[bone]!.Owner.Adopt(trinket.BuildFor(cloth[0]!, cloth[1]!));
            switch (trinket.Worn)
            {
                case Worn.Wings: CharaMakeManager.SetWingsPos(info.Wings = part); break;
                case Worn.Tail: CharaMakeManager.SetTailPos(info.Tail = part); break;
                case Worn.Mask: info.Mask = part; break;
                case Worn.Ears: info.Ears = part; break;
                default: info.HairAcce = part.Add<BoushiScript>().Owner; break;
            }
        }

        if (costume.Name.Contains("_Majo", StringComparison.Ordinal)) Broom.Carry(rig);
        CharaMakeManager.SetClothOptionPos(body);
        return body;
    }

    static void Register(Item item, int kind, Func<int, SceneObject> build)
    {
        // Index comes before Where so that a blank path still uses up its number: of "", a, "", b
        // the two paths get 1 and 3.
        foreach (var (number, path) in CharaMakeManager.PathsOf(item, kind).Index().Where(entry => entry.Item != ""))
            Assets.RegisterTemplate(path, () => build(number));
    }

    static SceneObject Character(string path)
    {
        var (body, costume) = (Mannequin(path), Costume.At(path));

        // A costume that brings a part of its own has no room for another of that kind.
        var own = body.Get<MaterialChangeColorInfo>();
        // A body without colour info leaves the part flags false. The other flags rest on the
        // costume's name or kind, so renaming a costume can change its sex or age here.
        return CharacterKit.EquipMain(body, new()
        {
            Costume_NoGlasses = own?.Glasses is not null, Costume_NoMask = own?.Mask is not null, Costume_NoWings = own?.Wings is not null,
            Costume_NoTail = own?.Tail is not null, Costume_NoEars = own?.Ears is not null,
            Sex = costume.Name.Contains("Girl") || costume.Kind == FigureKind.Schoolgirl ? 1 : 0,
            isChild = costume.Kind == FigureKind.Child,
            isBaby = costume.Name.StartsWith("BabyBody1", StringComparison.Ordinal),
            isInfant = costume.Name.StartsWith("BabyBody2", StringComparison.Ordinal),
            isPregnant = costume.Name.Contains("Pregnant"),
            Costume_NoHead = costume.Name.Contains("NoHead"),
        });
    }

    static SceneObject FaceOf(int kind, int number)
    {
        // Faces count from 0, unlike trinkets, and kind picks the row: kind 0 with number 1 gives
        // BoySharp and eye colour 5. A catalogue path beyond the end of its row would throw when
        // built.
        var (style, eyes) = Faces[kind][number];
        var face = Face.Build(FaceStyle.Named(style), Colouring.Skins[0], Colouring.Eyes[eyes], Colouring.Hair[3]);
        face.Add(new FaceNum { num = number });
        var pupils = face.Find("pupil")!;
        // The face's own iris goes first, so index 0 is the natural colour and EyeColours[n] is
        // found at n + 1.
        pupils.Add(new EyeVariants { Irises = [pupils.Require<Renderer>().Material!, .. EyeColours.Select(FigureMaterials.Iris)] });
        return face;
    }

    static SceneObject Hair(int kind, int number)
    {
        var cut = Haircuts.Of(kind, number);
        var hair = cut.Style.Build(cut.Colour, cut.Ties);
        var materials = hair.Require<Renderer>().Materials;
        // A cut without ties has an empty second section, and its second material is then left out
        // of m_mate.
        var hasTies = cut.Style.Mesh.Sections[(int)Slot.Second].IndexCount > 0;
        hair.Add(new HairScript { Num = (short)number, Rise = cut.Rise, NoFrontHair = cut.BareForehead });
        hair.Add(new MaterialChangeColorInfo { m_mate = hasTies ? [materials[0]!, materials[1]!] : [materials[0]!] });
        return hair;
    }
}
