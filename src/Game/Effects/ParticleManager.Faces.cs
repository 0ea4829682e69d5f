/*
 * Hangs copies of mark templates on a person's head. MarkFace picks the template and its spot by
 * type and ignores types not listed, and PutOnFace attaches the copy, fitting it to the skull
 * where the head has no "face" child.
 */
namespace Chimetown.Game.Effects;

// Comic marks on a face. They are modelled on the head that every person shares, so only muzzles and animals need fitting.
public sealed partial class ParticleManager
{
    const float UsualSkullRadius = .135f, TeddyMuzzle = .032f;

    static readonly Vector3 UsualSkullCentre = new(0, .105f, -.005f), Mouth = new(0, -.001f, .109f);
    static readonly Vector3[] SweatDrops = [new(.092f, .095f, .092f), new(-.082f, .028f, .094f)];

    void MarkFace(CharacterStatus who, Ptype type)
    {
        switch (type)
        {
            case Ptype.Blush: PutOnFace(who, Blush); break;
            case Ptype.Tears: PutOnFace(who, Named("Namida")); break;
            case Ptype.ShadowFace: PutOnFace(who, Named("FaceShadow")); break;
            case Ptype.Sweat: Array.ForEach(SweatDrops, at => PutOnFace(who, Sweat, at)); break;
            case Ptype.Tongue:
                PutOnFace(who, Named("Tongue"), Mouth + (Vector3.Forward * (who.isAnimal || BodyKind.IsTeddy(who.BodyName) ? TeddyMuzzle : 0)));
                break;
        }
    }

    static void PutOnFace(CharacterStatus who, Template mark, Vector3 at = default)
    {
        if (who.GetHeadBone() is not { } head) return;
        var face = head.Find("face");
        var placed = mark.Copy(face ?? head).Transform;
        placed.LocalPosition = at;
        if (face is not null || who.Get<Rig>() is not { } rig) return;
        // The spot is taken relative to the usual skull's centre and scaled from there: a radius
        // of .27 gives a size of 2, so a mark .05 from the centre moves to .10 and doubles in
        // size.
        var size = rig.SkullRadius / UsualSkullRadius;
        (placed.LocalPosition, placed.LocalScale) = (rig.SkullCentre + ((at - UsualSkullCentre) * size), placed.LocalScale * size);
    }
}
