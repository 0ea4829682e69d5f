namespace Chimetown.Game.CharaMake;

// Assembles the boy or the girl from the record. The maker's preview and the character in town are both made this way.
public sealed partial class CharaMakeManager
{
    /// <summary>A girl is this much smaller in the animal suits, which are cut for the boy.</summary>
    const float GirlInKigurumi = .86f;

    static readonly Type[] Parts = [Type.Glasses, Type.Mask, Type.HairAcce, Type.Wings, Type.Tail, Type.Ears];

    /// <summary>A detached character in the recorded costume, face, hair, parts and colours.</summary>
    public static SceneObject MakeTPC(int cnum)
    {
        var body = Assets.Require<Template>(CostumesOf(cnum)[ClothNum[cnum]]).CopyDetached();
        body.Require<CharacterStatus>().Sex = cnum;
        FitToWearer(body, cnum);
        PutOnFace(body, cnum);
        PaintCostume(body, cnum);
        return body;
    }

    public static void FitToWearer(SceneObject body, int kind)
    {
        if (kind == BodyKind.Girl && body.Name.Contains("Kigurumi")) body.Transform.LocalScale = new(GirlInKigurumi);
    }

    /// <summary>Gives a body the colours and the design chosen for the recorded costume.</summary>
    public static void PaintCostume(SceneObject body, int kind)
    {
        Paint(body, Type.Cloth, kind);
        ClothUVOffsetApply(kind, body);
    }

    public static void ClothUVOffsetApply(int cnum, SceneObject ClothObj)
    {
        var design = MateUVOffsetNum[cnum, ClothNum[cnum]];
        if (OwnParts(ClothObj) is not { } info || (uint)design >= info.Offsets.Length) return;
        foreach (var material in info.OwnMaterials()) material.TextureOffset = info.Offsets[design];
    }

    /// <summary>Puts one part on any character in place of the one it wears.</summary>
    public static void Wear(SceneObject body, Type type, int num) => _ = type switch
    {
        Type.Hair => ChangeHair(body, num, keepsColour: true),
        Type.Glasses => ChangeGlasses(body, num, true),
        Type.Mask => ChangeMask(body, num, true),
        Type.HairAcce => ChangeHairAcce(body, num, true),
        Type.Wings => ChangeWings(body, num, true),
        Type.Tail => ChangeTail(body, num, true),
        _ => ChangeEars(body, num, true),
    };

    /// <summary>The part of this kind that comes with the body's costume.</summary>
    public static SceneObject? OwnPart(SceneObject body, Type type) => OwnParts(body) is not { } own ? null : (type switch
    {
        Type.HairAcce => own.HairAcce,
        Type.Glasses => own.Glasses,
        Type.Mask => own.Mask,
        Type.Wings => own.Wings,
        Type.Tail => own.Tail,
        Type.Ears => own.Ears,
        _ => null,
    }).OrNull();

    /// <summary>The colourable costume, hair or part of this kind that a body wears. Parts that come with the costume are not among them.</summary>
    public static MaterialChangeColorInfo? Worn(SceneObject body, Type type) => body.GetAllInChildren<MaterialChangeColorInfo>(true)
        .Find(item => type switch
    {
        Type.Cloth => item.Owner == body,
        Type.Hair => isHairMaterialColorInfo(item),
        Type.HairAcce => item.Get<HairAcceScript>() is not null,
        Type.Glasses => item.Get<GlassesScript>() is not null,
        Type.Mask => item.Get<MaskScript>() is not null,
        Type.Wings => item.Get<WingsScript>() is not null,
        Type.Tail => item.Get<TailScript>() is not null,
        Type.Ears => item.Get<EarsScript>() is not null,
        _ => false,
    });

    /// <summary>Puts the recorded face on, with the hair and every part, in place of whatever the body had.</summary>
    static void PutOnFace(SceneObject body, int kind)
    {
        var (head, face) = (Bone(body, HumanBone.Head)!, MakeFaceObj(kind, FaceNum[kind]));
        TakeOff(body.GetInChildren<EyeVariants>(true));
        TakeOff(body.GetInChildren<FaceNum>(true));
        face.Transform.SetParent(head, false);
        SetFacePos(face, body.Name);
        face.GetInChildren<EyeVariants>(true)!.Show(EyeColorNum[kind]);
        PutOnRecorded(body, Type.Hair, kind);
        foreach (var part in Parts.Where(part => NumbersOf(part)[kind] > 0 && OwnPart(body, part) is null)) PutOnRecorded(body, part, kind);
        body.Require<CharacterStatus>().GetShape();
    }

    static void PutOnRecorded(SceneObject body, Type type, int kind)
    {
        if (type == Type.Hair) ChangeHair(body, HairNum[kind], kind);
        else Wear(body, type, NumbersOf(type)[kind]);
        Paint(body, type, kind);
    }

    static void Paint(SceneObject body, Type type, int kind) => Paint(body, type, slot => ColourOf(type, kind, slot));

    /// <summary>Gives a body's hair these two palette colours, as the record would; <see cref="NoColor"/> keeps the hair's own.</summary>
    public static void PaintHair(SceneObject body, int first, int second) => Paint(body, Type.Hair, slot => slot == 0 ? first : second);

    static void Paint(SceneObject body, Type type, Func<int, int> colourOf)
    {
        if (Worn(body, type) is { Offsets.Length: 0 } item)
        {
            foreach (var (slot, material) in item.OwnMaterials().Take(ColourSlots(type)).Index())
            {
                if (colourOf(slot) is > 0 and var colour) material.Color = type == Type.Cloth ? GetClothColor(colour) : GetChangeColor(colour);
            }
        }

        if (type is Type.Hair or Type.Cloth) ChangeHairColorSyujutsu(body);
    }
}
