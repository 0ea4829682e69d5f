/*
 * Sets the stage for tests of walking and fighting characters. The constructor, which xUnit runs
 * anew for each test, registers the content, renews the settings and lays a floor whose top is at
 * y = 0. Person and Block spawn what a test needs, and Push steers a person through the Stick that
 * Person adds, which hands its Tilt to the motor step by step until it is set back to zero.
 */
using Chimetown.Content;
using Chimetown.Content.People;

namespace Chimetown.Tests;

/// <summary>A flat floor, and ways to put people and blocks on it and to steer them.</summary>
public abstract class CharacterTest : EngineTest
{
    protected CharacterTest()
    {
        GameContent.Register();
        SettingManager.Instance = new();
        new SceneObject().Spawn().Add<SoundManager>();
        Block(new(0, -.5f, 0), new(200, 1, 200));
    }

    protected static SceneObject Block(Vector3 centre, Vector3 size, int layer = Layers.Default, float pitch = 0)
    {
        // The pose is that of the box's middle, so a level block rests on the floor when centre.Y
        // is half its height.
        var block = new SceneObject("Block") { Layer = layer };
        block.Transform.SetPose(centre, Quaternion.Euler(pitch, 0, 0));
        block.Add(new BoxCollider { Size = size });
        return block.Spawn();
    }

    protected static RigidbodyCharacterController Person(Vector3 at = default, CharacterStatus? record = null, string tag = "Character 1")
    {
        var figure = Figure.BuildBody(Looks.Typical(FigureKind.Schoolboy));
        (figure.Transform.Position, figure.Tag) = (at, tag);
        figure.Add(record ?? new CharacterStatus { SieldMax = 0 });
        figure.Add<CharacterAI>();
        CharacterKit.Equip(figure).Add<Stick>();
        return figure.Spawn().Require<RigidbodyCharacterController>();
    }

    /// <summary>Holds the stick for a while, looking along +z, and lets go.</summary>
    protected void Push(CharacterMotor person, float x, float z, float seconds)
    {
        person.Require<Stick>().Tilt = new(x, z);
        Seconds(seconds);
        person.Require<Stick>().Tilt = default;
    }

    protected static string Playing(CharacterMotor person, int layer = AnimatorLayers.Base) => person.Require<Animator>().State(layer).Name;

    protected sealed class Stick : Component
    {
        public Vector2 Tilt { get; set; }

        protected override void OnStep()
        {
            // With the identity view, tilt x runs along world +x and tilt y along world +z; at
            // zero tilt Move isn't called at all.
            if (Tilt != default) Require<CharacterMotor>().Move(Tilt.X, Tilt.Y, Quaternion.Identity);
        }
    }
}
