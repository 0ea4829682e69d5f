/*
 * Points the head, the eyes and, if allowed, the spine at a target through a LookAtIK.
 * SetLookAtIKInit finds that solver, hands it the bones and sets its weights. The setters then
 * adjust weights or target, and do nothing while lookatIK is null.
 */
namespace Chimetown.Game.Character;

// Turning the head and eyes toward someone.
public sealed partial class CharacterStatus
{
    public LookAtIK? lookatIK;

    /// <summary>Builds or refreshes the look-at chain. <paramref name="Super"/> makes the character turn further.</summary>
    public void SetLookAtIKInit(bool Force, bool Super)
    {
        if ((lookatIK = lookatIK.OrNull() ?? Get<LookAtIK>()) is not { } gaze) return;
        Transform[] spine = LookAt_BodyRotate && Get<Rig>()?[HumanBone.Spine] is { } back ? [back] : [];
        if ((eyes ?? GetEyesTrm()) is not { } left)
        {
            (gaze.Head, gaze.Spine) = (GetHeadBone(), spine);
        }
        else if (Force || !gaze.HasChain)
        {
            gaze.SetChain(spine, GetHeadBone(), (eyeR ?? GetEyeRtrm()) is { } right ? [left, right] : [left]);
            // Written only along with a new chain, so a refresh without Force keeps the current
            // body weight unless body turning is off.
            gaze.BodyWeight = Super ? 1 : .2f;
        }
        if (!LookAt_BodyRotate) gaze.BodyWeight = 0;
        gaze.HeadWeight = !LookAt_HeadRotate ? .5f : Super ? .9f : .7f;
        gaze.EyesWeight = !LookAt_EyeRotate ? 0 : isCatB ? .08f : .05f;
    }

    public void SetLookAtBodyWeight(float w) => lookatIK?.BodyWeight = w;

    public void SetLookAtHeadWeight(float w) => lookatIK?.HeadWeight = w;

    public void SetLookAtEyesWeight(float w) => lookatIK?.EyesWeight = w;

    public void SetLookAtTarget(Transform? tfm) => lookatIK?.Target = tfm;
}
