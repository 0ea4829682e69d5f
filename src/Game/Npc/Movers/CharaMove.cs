namespace Chimetown.Game.Npc;

/// <summary>A simple mover for critters and light props: hops, pushes on, spins, squashes when struck, and rests while the player is far.</summary>
public sealed class CharaMove : Component
{
    /// <summary>Squared metres from the player beyond which it rests, or goes: about 17.3 m.</summary>
    public const float RestBeyond = 300;

    /// <summary>How tall it is on each frame of a squash, as a share of its own height.</summary>
    static readonly float[] SquashFrames = [.9f, .7f, .67f, .66f, .8f, .9f, 1, .95f, .92f, .95f, 1];

    public bool WalkForward;
    public float WalkSpeed = 5;
    public bool AutoJump;

    /// <summary>Degrees added to its heading every frame.</summary>
    public float Rotate;

    public float JumpTiming;
    public float JumpInterval = 1;
    public float JumpForce = 100;
    public Body? rb;
    public bool JellyAnime;
    public int Jellyframe;
    public bool JellyAnimeON;
    public float OriginalH = 1;

    /// <summary>The squared speed of a knock that starts a squash.</summary>
    public float StartVelocity = 3;

    public bool ParticleZZZ, ParticleFun;
    public bool loopON = true;
    public bool DistantDestroy;
    public NavAgent? navMeshAgent;
    public bool JumpOffDistance = true;

    protected override void OnCreate()
    {
        rb = Get<Body>();
        navMeshAgent = Get<NavAgent>();
    }

    protected override void OnStart()
    {
        if (ParticleZZZ) ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.ZZZ, false, false);
        if (ParticleFun) ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.Fun, true, false);
        OriginalH = Transform.LocalScale.Y;
    }

    protected override void OnUpdate()
    {
        if (JumpOffDistance && SystemManager.FrameCnt is 5 or 15)
        {
            MeasureThePlayer();
            return;
        }
        if (!loopON) return;

        if (AutoJump)
        {
            JumpTiming += Clock.Delta;
            if (JumpTiming >= JumpInterval)
            {
                rb?.AddForce(Transform.Up * JumpForce);
                JumpTiming = 0;
            }
        }
        if (WalkForward) rb?.AddForce(Transform.Forward * WalkSpeed);
        if (Rotate != 0)
        {
            var turn = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = turn with { Y = turn.Y + Rotate };
        }
        if (JellyAnime && JellyAnimeON) Squash();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (JellyAnime && contact.RelativeVelocity.LengthSquared() >= StartVelocity) JellyAnimeON = true;
    }

    void MeasureThePlayer()
    {
        if (!SystemManager.Instance.Exists()) return;
        var distance = SystemManager.Instance.GetDistancePlayer(Transform.Position);
        loopON = distance <= RestBeyond;
        if (!loopON && DistantDestroy) Owner.Destroy();
    }

    void Squash()
    {
        Transform.LocalScale = Transform.LocalScale with { Y = OriginalH * SquashFrames[Jellyframe] };
        if (++Jellyframe < SquashFrames.Length) return;
        Jellyframe = 0;
        JellyAnimeON = false;
    }
}
