/*
 * Builds two contact sheets of people on a lawn in front of one camera. Effects copies each
 * particle template not in FaceMarks, sets it on or beside a person, runs as many frames as its
 * kind needs and snaps, then shows the wearables on the same person. Moods gives four kinds of
 * people each pairing of a face mark and an expression. SetStage, Person and Aim serve both.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Ptype = Chimetown.Game.Effects.ParticleManager.Ptype;

namespace Chimetown.Workbench;

/// <summary>Effects beside a person for scale, moods on every kind of face, and the things that are worn.</summary>
static class EffectSheets
{
    static readonly string[] FaceMarks = ["Blush", "Sweat", "Namida", "FaceShadow", "Tongue"];

    [Sheet("effects")]
    static void Effects(Studio studio)
    {
        using var sheet = studio.Sheet("effects", 240, 250);
        var camera = SetStage();
        var person = Person(FigureKind.Schoolgirl);
        foreach (var path in Assets.Paths<Template>("Particle/").Where(path => !FaceMarks.Contains(Assets.LastPart(path))))
        {
            var effect = Assets.Require<Template>(path).Copy();
            var emitter = effect.Require<ParticleEmitter>();
            // Looping emitters of short range go to the head bone; the others, one-shots among
            // them, go beside the person.
            var onHead = emitter is { Loops: true, MaxDistance: < 100 };
            effect.Transform.Position = onHead ? person.GetHeadBone()!.Position : new(-.5f, 1, .3f);
            Aim(camera, new(-.2f, 1.25f, 0), emitter.Size.Most > .9f ? 3.4f : 1.5f);
            // An EffectAnime gets 12 frames and a loop 55. A one-shot gets 12 for each second of
            // its longest life, counted up to one second, plus one: a life of .5 gives 7 frames,
            // one of 2 gives 13.
            Stage.Frames(effect.Get<EffectAnime>() is not null ? 12 : emitter.Loops ? 55 : (int)(MathF.Min(emitter.Life.Most, 1) * 12) + 1);
            sheet.Snap(Assets.LastPart(path));
            // Gone before the next effect, or it would show in that picture as well.
            effect.DestroyNow();
        }
        foreach (var make in (Func<SceneObject>[])[Wearables.SwimRing, Wearables.CardboardBox, Wearables.PresentBox])
        {
            var item = make().Spawn();
            item.Require<ItemIK>().Init(person.Owner, false);
            Aim(camera, Vector3.Up, 1.4f);
            Stage.Frames(5);
            sheet.Snap(item.Name);
        }
    }

    [Sheet("effects")]
    static void Moods(Studio studio)
    {
        using var sheet = studio.Sheet("moods", 270, 250);
        var camera = SetStage();
        var factory = new SceneObject("Factory").Spawn().Add<ParticleManager>();
        (Ptype Mark, Action<CharacterStatus> Pull)[] moods =
        [
            (Ptype.Blush, who => who.SetShapeSmile()), (Ptype.Sweat, who => who.SetShapeAfraidEyeBrows(0)),
            (Ptype.Tears, who => who.SetShapeSadMouth(0)), (Ptype.ShadowFace, who => who.SetShapeEyeSmall(0)),
            (Ptype.Tongue, who => who.SetShapeEyeClose()), (Ptype.Anger, who => who.SetShapeAnger(0)), (Ptype.Fun, who => who.MouthTalk(1)),
        ];
        foreach (var kind in (FigureKind[])[FigureKind.Schoolgirl, FigureKind.Man, FigureKind.Child, FigureKind.CatButler])
        {
            var who = Person(kind);
            foreach (var (mark, pull) in moods)
            {
                // The same person takes every mood in turn, so the last expression must be cleared
                // first.
                who.SetShapeReset();
                pull(who);
                factory.MakeParticle(who.Owner, mark, true, false);
                Stage.Frames(12);
                Aim(camera, who.GetHeadBone()!.Position + (Vector3.Up * .08f), .52f);
                sheet.Snap($"{kind} {mark}");
            }
            who.Owner.DestroyNow();
        }
    }

    static Transform SetStage()
    {
        new Model().Box(Palette.Grass, (0, -.5, 0), (60, 1, 60)).Solid().ToObject("Lawn").Spawn();
        return new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera { FieldOfView = 45 }).Transform;
    }

    static void Aim(Transform camera, Vector3 at, float metres)
    {
        // The offset is about 1.05 long before scaling, so the camera ends some 5 % further off
        // than metres says.
        camera.Position = at + (new Vector3(.3f, .08f, 1) * metres);
        camera.LookAt(at);
    }

    static CharacterStatus Person(FigureKind kind)
    {
        var figure = Figure.Build(Looks.Typical(kind));
        figure.Add<CharacterStatus>();
        return CharacterKit.Equip(figure).Spawn().Require<CharacterStatus>();
    }
}
