using ObjType = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.CharaMake;

// Guitars hang on a strap across the front of the hips, the neck raised to the wearer's left.
public sealed partial class CharaMakeManager
{
    /// <summary>
    /// By <see cref="BodyKind"/>, boy to cat butler: where a guitar hangs, in the hip bone's space, and how a bass hangs higher. The cat
    /// butler's round front holds it a little further out.
    /// </summary>
    static readonly (Vector3 At, float BassRise)[] GuitarSeats =
    [
        (new(.17f, -.07f, .17f), .03f), (new(.16f, -.05f, .16f), .03f), (new(.13f, -.06f, .14f), .02f), (new(.13f, -.06f, .14f), .02f),
        (new(.15f, -.04f, .19f), .02f),
    ];

    /// <summary>The strap turns the body a little toward the floor and the neck up past the left shoulder.</summary>
    static readonly Vector3 GuitarTurn = new(-10, 6, 52);

    static readonly ObjType[] Guitars = [ObjType.EguitarEquip, ObjType.AguitarEquip, ObjType.BassEquip];

    /// <summary>Hangs the guitar that a character wears at the hips. Anything else worn there, and animals, keep their places.</summary>
    public static void SetLowerBodytItemPos(SceneObject? cobj)
    {
        if (cobj?.GetInChildren<ItemEquipLowerBody>() is not { } worn || worn.Get<ItemSub>() is not { } item || !Guitars.Contains(item.objType)) return;
        var kind = SystemManager.GetCharaNum(cobj, true);
        if ((uint)kind >= GuitarSeats.Length) return;
        var (at, rise) = GuitarSeats[kind];
        var size = cobj.Get<Rig>() is { } rig ? rig.Rest.ArmLength / UsualArm : 1;
        var seat = (item.objType == ObjType.BassEquip ? at + new Vector3(0, rise, 0) : at) * size;
        worn.Transform.SetLocalPose(seat, Quaternion.Euler(GuitarTurn));

        // Children play a smaller instrument.
        worn.Transform.LocalScale = new(Math.Min(1, size));
    }

    /// <summary>
    /// Fits what a character wears over the upper body, such as a festival coat, to its chest: modelled round a grown-up's chest in the
    /// bone's own space, it is scaled to the wearer's build.
    /// </summary>
    public static void SetUpperBodytItemPos(SceneObject? cobj)
    {
        if (cobj is null) return;
        var size = cobj.Get<Rig>() is { } rig ? rig.Rest.ArmLength / UsualArm : 1;
        foreach (var worn in cobj.GetAllInChildren<ItemEquipUpperBody>(true))
        {
            worn.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            worn.Transform.LocalScale = new(size);
        }
    }

    /// <summary>The arm length, in metres, that the seats above were fitted for.</summary>
    const float UsualArm = .43f;
}
