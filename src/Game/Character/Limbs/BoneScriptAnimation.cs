/*
 * Poses arms and legs by writing bone angles directly in each step, starting disabled until
 * something enables it. Each step applies a reset when the pose has changed, then either swings
 * the limbs or writes a seated pose. Enabling it clears the remembered pose, so the reset runs
 * again even if animeID is the same.
 */
namespace Chimetown.Game.Character;

/// <summary>A wind-up-toy walk and two seated poses, for a figure that does without its animator.</summary>
public sealed class BoneScriptAnimation : Component
{
    public enum AnimeID
    {
        None, Walk1, Walk2, Walk3, Run1, Run2, Run3, Run4, Run5, Idle1, Idle2, Idle3, Idle4, Idle5, Sit1, Sit2, Sit3, Sit4, Sit5, Die1, Die2,
    }

    const float DegreesPerSecond = 130, ArmDrop = 80;

    public AnimeID animeID = AnimeID.Walk1;

    /// <summary>The widest swing in degrees, the present one, and its direction and pace.</summary>
    public float RotateV = 26, Kaiten, vl = .7f;
    public Renderer? m_Renderer;

    AnimeID isAnimeID;

    protected override void OnCreate() => Enabled = false;

    protected override void OnEnable() => isAnimeID = AnimeID.None;

    protected override void OnStep()
    {
        if (m_Renderer is { OnScreen: false } || Get<Rig>() is not { } rig) return;
        // Seated poses write only the bones they list, so angles left by the walk must be cleared
        // first.
        if (animeID != isAnimeID && animeID is AnimeID.Walk1 or AnimeID.Idle1 or AnimeID.Sit1 or AnimeID.Sit2) LimbPoses.Apply("Reset", rig);
        if (animeID == AnimeID.Walk1) Swing(rig);
        if (animeID is AnimeID.Sit1 or AnimeID.Sit2) LimbPoses.Apply(animeID == AnimeID.Sit1 ? "Sit1" : "Sit2", rig);
        isAnimeID = animeID;
    }

    void Swing(Rig rig)
    {
        Kaiten += vl * Clock.Delta * DegreesPerSecond;
        // Clamping to the limit keeps the next step from overshooting again and reversing twice.
        // At 0.7 × 130 = 91 degrees per second, the 52 degrees from -26 to 26 take about 0.57
        // seconds.
        if (MathF.Abs(Kaiten) > RotateV) (Kaiten, vl) = (MathF.CopySign(RotateV, Kaiten), -vl);
        rig[HumanBone.LeftUpperArm]?.LocalEulerAngles = new(Kaiten, 0, ArmDrop);
        rig[HumanBone.RightUpperArm]?.LocalEulerAngles = new(-Kaiten, 0, -ArmDrop);
        rig[HumanBone.LeftUpperLeg]?.LocalEulerAngles = new(-Kaiten, 0, 0);
        rig[HumanBone.RightUpperLeg]?.LocalEulerAngles = new(Kaiten, 0, 0);
    }
}
