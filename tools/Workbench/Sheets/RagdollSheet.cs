/*
 * Knocks figures over and photographs the fall at growing intervals. Each figure spawns on a solid
 * lawn, is animated for a few frames, turns into a Ragdoll and is shoved, while a camera follows
 * its hips. The physics runs in Stage.Frames, so the frame counts set the moment of each picture.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;

namespace Chimetown.Workbench;

/// <summary>Film strips of figures knocked over.</summary>
static class RagdollSheet
{
    /// <summary>
    /// Gaps, not totals: the pictures fall 3, 7, 11, 16, 24, 39 and 129 frames after the shove,
    /// close together during the fall and far apart once the body settles.
    /// </summary>
    static readonly int[] FramesBetweenPictures = [3, 4, 4, 5, 8, 15, 90];

    static readonly (Enum Kind, Vector3 Shove)[] Falls =
    [
        (FigureKind.Schoolboy, new(.3f, 0, 0)), (FigureKind.Man, new(0, 2, -3)), (FigureKind.Elder, new(0, 1, 2.5f)),
        (FigureKind.Teddy, new(2, 3, 0)), (AnimalKind.Dog, new(-1, 0, -1)),
    ];

    [Sheet("ragdolls")]
    static void Make(Studio studio)
    {
        using var sheet = studio.Sheet("ragdolls", 280, 250);
        var lawn = new Model().Box(Palette.Cream, (0, -.5, 0), (60, 1, 60)).ToObject("Lawn").Spawn();
        // One unit thick and centred at -.5, so its top lies at height 0, level with the visible
        // lawn.
        lawn.Add(new BoxCollider { Center = new(0, -.5f, 0), Size = new(60, 1, 60) });
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera()).Transform;
        foreach (var (kind, shove) in Falls)
        {
            var figure = (kind is FigureKind person ? Figure.Build(Looks.Typical(person)) : Animal.Build((AnimalKind)kind)).Spawn();
            figure.GetOrAdd<Animator>().Motions = HumanMotions.Set;
            // Gives the animation time to pose the figure, so that it falls from a natural stance.
            Stage.Frames(10);
            var ragdoll = figure.Add(new Ragdoll());
            ragdoll.GoLimp();
            ragdoll.SetVelocity(shove / 2);
            // Added after SetVelocity, on top of the general push. For the man's (0, 2, -3), the
            // body gets (0, 1, -1.5) and this part a further (0, 4, -6), which makes him topple
            // instead of slide.
            ragdoll.Bodies[1].Velocity += shove * 2;
            foreach (var frames in FramesBetweenPictures)
            {
                Stage.Frames(frames);
                var hips = ragdoll.Bodies[2].Position;
                camera.Position = hips + new Vector3(1.4f, 1, 1.1f);
                camera.LookAt(hips);
                sheet.Snap($"{kind} +{frames}");
            }
            figure.DestroyNow();
        }
    }
}
