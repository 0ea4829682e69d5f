/*
 * Sets one crowd of 40 under four skies and photographs it from the front. Walker builds each
 * person once, from their number alone, and Crowd moves the same people for every picture. Places,
 * facing and camera all turn by the yaw, so the same group is seen against another side of the
 * sky.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;

namespace Chimetown.Workbench;

/// <summary>Forty people on the move, under the game's own sky and at its own size, where the studio pictures would flatter them.</summary>
static class CrowdSheet
{
    const int People = 40, Abreast = 5;

    [Sheet("figures")]
    static void Crowd(Studio studio)
    {
        using var sheet = studio.Sheet("crowd", 990, 640);
        new Model().Box(Color.Hex(0xD8D0C0), (0, -.1, 0), (200, .1, 200)).ToObject("Ground").Spawn();
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add<Camera>().Transform;
        var people = Enumerable.Range(0, People).Select(Walker).ToList();

        foreach (var (sky, yaw) in new[] { ("Day", 0), ("Day", 180), ("Sunset", 70), ("Night", 0) })
        {
            Atmosphere.Pose(sky);
            var turn = Quaternion.Euler(0, yaw, 0);
            foreach (var (i, person) in people.Index())
            {
                // Person 7 stands at x .4 and z 2.4: the middle of the second row, shifted by .4
                // as every other row is, and .4 deeper as odd numbers are.
                person.Transform.Position = turn * new Vector3((i % Abreast - 2) * (.75f + i * .06f) + i / Abreast % 2 * .4f,
                    0, i / Abreast * 2 + i % 2 * .4f);
                person.Transform.Rotation = Quaternion.Euler(0, yaw + 180 + (i * 37 % 70 - 35), 0);
            }

            (camera.Position, camera.Rotation) = (turn * new Vector3(0, 1.75f, -2.1f), Quaternion.Euler(14, yaw, 0));
            Stage.Frames(20);
            sheet.Snap($"{sky}, looking toward {yaw}");
        }
    }

    static SceneObject Walker(int number)
    {
        // The first five of every seven numbers alternate between kinds 0 and 1; the other two
        // take the number modulo 9, so 12 gives kind 3.
        var kind = (FigureKind)(number % 7 < 5 ? number % 2 : number % 9);
        var person = Figure.Build(Looks.Varied(kind, number, female: number % 4 < 2));
        var animator = person.Add(new Animator { Motions = HumanMotions.Set });
        person.Spawn();
        animator.SetFloat(Animator.GroundSpeed, number % 3 * 1.4f);
        return person;
    }
}
