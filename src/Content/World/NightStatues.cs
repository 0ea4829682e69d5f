using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>
/// Two stone pupils on plinths beside the blossom avenue inside the school gate. After dark they are awake: walk up to one and it steps
/// down before its plinth as a grey sparring partner. At daybreak both are back on their plinths, a knocked-out one on its feet again.
/// </summary>
static class NightStatues
{
    /// <summary>How close the player must come to wake a statue, in metres.</summary>
    const float WakeReach = 2.4f;

    /// <summary>How far in front of its plinth a statue lands when it steps down, in metres.</summary>
    const float StepDown = .9f;

    static readonly Color StoneGrey = Palette.Stone, StoneDark = Palette.Grey;

    public static void Add(Scene scene, SystemManager _)
    {
        var root = scene.Add("NightStatues");
        var gate = Landmarks.SchoolGate;
        var triggers = new List<EnemyReplaceTrigger>();
        for (var side = 0; side < 2; side++)
        {
            var sign = side == 0 ? -1 : 1;
            var at = gate.Position + new Vector3(sign * 4.3f, 0, 10.5f);
            triggers.Add(Statue(root, side, at, sign < 0 ? 90 : 270));
        }
        root.Add(new Watch { Statues = [.. triggers] });
    }

    // The plinth stays where it is; what comes to life is the figure on it, which stands in its sparring partner's place in front.
    static EnemyReplaceTrigger Statue(SceneObject parent, int number, Vector3 at, float yaw)
    {
        var facing = Quaternion.Euler(0, yaw, 0);
        var plinth = parent.Child($"Plinth{number}", at);
        plinth.Transform.Rotation = facing;
        plinth.Adopt(new Model().Box(StoneDark, (0, .3, 0), (1, .6, 1), .05f).Box(StoneGrey, (0, .66, 0), (.86, .12, .86), .03f)
            .Sign(number == 0 ? "勤学" : "友爱", Palette.White, StoneDark, (0, .3, .51), (.6, .3)).ToObject("Plinth"));
        plinth.Add(new BoxCollider { Center = Vector3.Up * .36f, Size = new(1, .72f, 1) });

        var front = at + (facing * (Vector3.Forward * StepDown));
        var statue = parent.Child($"Statue{number}", front);
        statue.Transform.Rotation = facing;
        var pose = Stone(number, "StatuePupil");
        pose.Add(new Animator { Motions = HumanMotions.Set, Speed = 0 });
        pose.Add(new Hold { Motion = number == 0 ? "Thinking" : "Victory" });
        statue.Adopt(pose).Transform.SetLocalPose(new(0, .72f, -StepDown), Quaternion.Identity);
        statue.Add(new SphereCollider { Center = new(0, 1, -StepDown), Radius = WakeReach, IsZone = true });

        var enemy = Sparrer(number);
        enemy.Transform.SetPose(front, facing);
        enemy.Active = false;
        parent.Adopt(enemy);
        return statue.Add(new EnemyReplaceTrigger { ReplaceEnemy = enemy });
    }

    // Grey from head to toe, as if carved.
    static SceneObject Stone(int number, string name) => Figure.Build(Looks.Varied(number == 0 ? FigureKind.Schoolboy : FigureKind.Schoolgirl, 90 + number)
        with
    { Skin = StoneGrey.Lightened(.15f), HairColour = StoneDark, Eyes = StoneDark, Main = StoneGrey, Second = StoneDark }, name);

    static SceneObject Sparrer(int number)
    {
        var body = Stone(number, $"Enemy_Statue{number}");
        body.Tag = "Enemy";
        body.Add(new CharacterStatus { Name = "石像", Age = 30, isMascot = true, Money = 0, isPersonality = CharacterStatus.Personality.Kougeki });
        body.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.Attacker });
        CharacterKit.Equip(body);
        body.Require<CharacterAI>().Root = body;
        body.Require<CharacterHealth>().m_MaxHealth = 60;
        body.Add<ChangeFunnyScript>();
        return body;
    }

    /// <summary>Holds one pose, as a statue does.</summary>
    sealed class Hold : Component
    {
        public string Motion = "";

        protected override void OnStart() => Require<Animator>().Play(Motion, normalizedTime: .5f);
    }

    /// <summary>Wakes the statues at nightfall, and sets them back on their plinths when day breaks.</summary>
    sealed class Watch : Component
    {
        const float EverySeconds = 2;

        public EnemyReplaceTrigger[] Statues = [];

        // A method group makes a new delegate at each call, and the watch goes on all day.
        Action? look;

        protected override void OnStart() => Look();

        void Look()
        {
            var night = SystemManager.Instance.OrNull()?.isNight() == true;
            foreach (var statue in Statues)
            {
                if (night)
                {
                    statue.ON = true;
                    continue;
                }
                if (!statue.ON && statue.Owner.Active) continue;
                if (statue.ReplaceEnemy is { } enemy && enemy.Get<Vitals>() is { IsAlive: false })
                {
                    enemy.Get<CharacterRespawner>()?.SpawnLocal(statue.Transform.Position, statue.Transform.Rotation);
                }
                statue.Reset();
            }
            After(EverySeconds, look ??= Look);
        }
    }
}
