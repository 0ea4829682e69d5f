using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Game.Objects;

// What each kind of switch does.
public partial class SwitchSelectTrigger
{
    const float ButtonTravel = .1f;

    readonly List<SceneObject> decorations = [];

    /// <summary>The scene of <see cref="AddScenes"/> has finished loading.</summary>
    [NotCopied] public bool loaded { get; private set; }

    public void ChangeSwitch() => ChangeSwitch(!ON);

    /// <summary>Applies the effect for a state. Callers store the state in <see cref="ON"/> where the kind keeps one.</summary>
    public void ChangeSwitch(bool on)
    {
        switch (Atype)
        {
            case Kind.Radoravo_1F_Laser or Kind.Radoravo_2F_Laser: ToggleLasers(); break;
            case Kind.BoundBombMake: ThrowBalls(); break;
            case Kind.BoundBallONOFF: gobj[0]!.Active = on; break;
            case Kind.PalaceDinner: Run(Scenes.IsLoaded(AddScenes[0]) ? ReleaseSceneStart() : LoadSceneStart()); break;
            case Kind.PlayAnimation: Get<Animator>()?.Play(on ? "SwitchOFF" : "SwitchON"); break;
            case Kind.DoorObjChange: (gobj[0]!.Active, gobj[1]!.Active) = (on, !on); break;
            case Kind.MakeParticle: SwitchParticles(on); break;
        }
        if (SwitchSound) SoundManager.Instance.PlaySe("FX76");
    }

    public IEnumerator<Wait> LoadSceneStart()
    {
        var load = Scenes.LoadInBackground(AddScenes[0], additive: true);
        while (!load.IsDone) yield return Wait.Frame;
        loaded = true;
    }

    public IEnumerator<Wait> ReleaseSceneStart()
    {
        Scenes.Unload(AddScenes[0]);
        yield return Wait.Frame;
        loaded = false;
    }

    /// <summary>Replaces the decorations with those of one choice.</summary>
    public void GetResObj(int num)
    {
        DestroyObj();
        foreach (var paths in (string[][])[ResourcePath, ResourcePathSub])
        {
            if (paths.ElementAtOrDefault(num) is { Length: > 0 } path && Assets.Load<Template>(path) is { } template) decorations.Add(template.Copy());
        }
    }

    public void DestroyObj()
    {
        foreach (var made in decorations.Where(made => made.Exists()))
        {
            GetOffChara(made);
            made.Destroy();
        }
        decorations.Clear();
        World.MemoryFreeInvoke();
    }

    /// <summary>Gets everyone off a thing that is about to be removed.</summary>
    public static void GetOffChara(SceneObject item)
    {
        foreach (var rider in item.GetAllInChildren<RigidbodyCharacterController>())
        {
            rider.Owner.StopDoing<Sit>();
            rider.Owner.StopDoing<Sleep>();
            rider.Owner.StopDoing<SegwayRide>();
        }
    }

    // Clip events. Both states play one clip, "SwitchOFF" backward, so each event is passed in both directions.
    public void SwitchON_ForAnimator() => ON |= Require<Animator>().State().Speed > 0;

    public void SwitchOFF_ForAnimator() => ON &= Require<Animator>().State().Speed >= 0;

    /// <summary>The lasers, the button, and then what shows while the lasers are off.</summary>
    void ToggleLasers()
    {
        const int FirstCounterpart = 2, FirstEffect = 4;
        var lit = gobj[0]!.Active = !gobj[0]!.Active;
        gobj[1]!.Transform.LocalPosition += Vector3.Up * (lit ? -ButtonTravel : ButtonTravel);
        var count = Atype == Kind.Radoravo_2F_Laser ? gobj.Length : Math.Min(gobj.Length, FirstEffect);
        for (var i = FirstCounterpart; i < count; i++)
        {
            gobj[i]?.Active = !lit;
            if (i >= FirstEffect && !lit) gobj[i]?.Get<ParticleEmitter>()?.Play();
        }
    }

    /// <summary>The ball, and then the points that it is thrown from.</summary>
    void ThrowBalls()
    {
        foreach (var point in gobj[1..])
        {
            var ball = gobj[0]!.Copy(point!.Transform.Position, Quaternion.Identity);
            ball.Active = true;
            ball.Require<Body>().Velocity = new(-1, Dice.Range(-1, -.1f), -1);
        }
    }

    void SwitchParticles(bool on)
    {
        foreach (var (spot, type) in gobj.Zip(particleType))
        {
            if (on) ParticleManager.Instance?.MakeParticle(spot!, type, true, false)?.GetInChildren<ParticleEmitter>()?.Play();
            else spot!.GetInChildren<ParticleEmitter>()?.Owner.Destroy();
        }
    }
}
