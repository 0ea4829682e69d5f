namespace Chimetown.Game.Events;

/// <summary>
/// A fireworks show from a set of launch points: five seconds after it is lit, ten shells go up one after another; each that burns out
/// goes up again at the next point until 65 s, and at 70 s the show and its object are gone. One launcher serves the fireworks set down
/// from the item list, those bought at the festival's stall and those of the amusement park's castle.
/// </summary>
public sealed class FireWorksManager : Component
{
    const float FuseSeconds = 5, ShellInterval = .5f, FestivalInterval = .2f, RelaunchUntil = 65, ShowSeconds = 70;

    /// <summary>The two frame slots, of the world's cycle, on which burnt-out shells are looked at.</summary>
    const int FirstSlot = 6, SecondSlot = 16;

    public List<Transform> FirePoints = [];

    /// <summary>Each shell also takes the size of its launch point.</summary>
    public bool ScaleByTransform;

    /// <summary>Seconds since the show was lit.</summary>
    public float EndTime;

    /// <summary>The festival's pattern: one shell at every point, a fifth of a second apart, round the list of shells.</summary>
    public bool MatsuriMode;

    public string[] ResPath =
    [
        "Particle/FireWorks/Eff_FireWorks_14_oneShot", "Particle/FireWorks/Eff_FireWorks_15_oneShot", "Particle/FireWorks/Eff_FireWorks_16_oneShot",
        "Particle/FireWorks/Eff_FireWorks_25_oneShot", "Particle/FireWorks/Eff_FireWorks_27_oneShot", "Particle/FireWorks/Eff_FireWorks_14_oneShot",
        "Particle/FireWorks/Eff_FireWorks_15_oneShot", "Particle/FireWorks/Eff_FireWorks_16_oneShot", "Particle/FireWorks/Eff_FireWorks_23_oneShot",
        "Particle/FireWorks/Eff_FireWorks_09_oneShot",
    ];

    /// <summary>The shells made for this show, in the order they went up; one that is gone counts as empty.</summary>
    public List<SceneObject?> Hanabis = [];

    [Copied] int posCnt, posMax = 5;

    Routine? launching;

    /// <summary>The point the next shell goes up from.</summary>
    public int NextPoint => posCnt;

    protected override void OnCreate() => Enabled = false;

    /// <summary>Lights the show. The argument is not consulted: the pattern follows <see cref="MatsuriMode"/>.</summary>
    public void StartFire(int mode)
    {
        EndTime = 0;
        launching?.Stop();
        launching = Run(Launch());
        Enabled = true;
    }

    /// <summary>Ends the show at once and takes the fireworks away. The argument is not consulted.</summary>
    public void StopFire(int mode)
    {
        launching?.Stop();
        launching = null;
        ResetHanabi();
        Enabled = false;
        Owner.Destroy();
    }

    public void ResetHanabi()
    {
        for (var i = 0; i < Hanabis.Count; i++)
        {
            if (!Hanabis[i].Exists()) continue;
            EmitterOf(Hanabis[i]!)?.Clear();
            Hanabis[i]!.Destroy();
            Hanabis[i] = null;
        }
        Hanabis.Clear();
    }

    IEnumerator<Wait> Launch()
    {
        yield return Wait.Seconds(FuseSeconds);
        var interval = MatsuriMode ? FestivalInterval : ShellInterval;
        posMax = FirePoints.Count;
        if (posMax == 0) yield break;
        for (var i = 0; i < ResPath.Length; i++)
        {
            if (posCnt >= posMax) posCnt = 0;
            var point = FirePoints[posCnt];
            var shell = Assets.Require<Template>(ResPath[i]).Copy(point.Position, Quaternion.Identity);
            Hanabis.Add(shell);
            PutAt(shell, point);
            EmitterOf(shell)?.Play();
            if (++posCnt >= posMax)
            {
                posCnt = 0;
                if (MatsuriMode)
                {
                    posCnt = posMax > 1 ? 1 : 0;
                    yield return Wait.Frame;
                    yield break;
                }
            }
            else if (MatsuriMode && i == ResPath.Length - 1)
            {
                // Round the list again, until every point has had its shell.
                i = -1;
            }
            yield return Wait.Seconds(interval);
        }

        if (++posCnt >= posMax) posCnt = 0;
        yield return Wait.Frame;
    }

    protected override void OnUpdate()
    {
        EndTime += Clock.Delta;
        if (SystemManager.FrameCnt is not (FirstSlot or SecondSlot)) return;
        if (EndTime > ShowSeconds)
        {
            StopFire(0);
            return;
        }
        Relaunch();
    }

    /// <summary>Sends up again each shell that has burnt out, or after 65 s takes it away.</summary>
    void Relaunch()
    {
        for (var i = 0; i < Hanabis.Count; i++)
        {
            if (!Hanabis[i].Exists() || EmitterOf(Hanabis[i]!) is not { } emitter || emitter.IsAlive) continue;
            var shell = Hanabis[i]!;
            if (EndTime > RelaunchUntil)
            {
                emitter.Clear();
                shell.Destroy();
                Hanabis[i] = null;
                continue;
            }

            if (posMax == 0) return;
            if (i > 0 && Hanabis[i - 1].Exists() && Hanabis[i - 1]!.Transform.Position == FirePoints[posCnt].Position) posCnt = (posCnt + 1) % posMax;
            PutAt(shell, FirePoints[posCnt]);
            emitter.Play();
            posCnt++;
            if (Dice.Range(0, 3) == 0) posCnt++;
            if (posCnt >= posMax) posCnt = 0;
        }
    }

    void PutAt(SceneObject shell, Transform point)
    {
        shell.Transform.Position = point.Position;
        if (ScaleByTransform) shell.Transform.LocalScale = point.LocalScale;
    }

    static ParticleEmitter? EmitterOf(SceneObject shell) => shell.GetInChildren<ParticleEmitter>(true);
}
