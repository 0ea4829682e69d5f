/*
 * Finishes a body swap by moving what the old body still holds onto the new one. Commit needs
 * Prepare to have run, since that fills the new record and brain. Face, bag, pose and health move
 * while the old body is still active; once it is switched off, companions are repointed and the
 * new body is settled, outlined, optionally halted and named. The helpers share the old and new
 * bodies and pass nothing between them. Step only labels progress for the error report, so its
 * numbers need not rise.
 */
using Cloth = Chimetown.Game.Character.CharacterBaseManager.Cloth;
using MoveMode = Chimetown.Game.Npc.CharacterAI.MoveMode;

namespace Chimetown.Game.Character;

// From here on the old body is taken apart, and there is no way back.
sealed partial class BodySwap
{
    const string FirstNameStart = "_name1_", FirstNameEnd = "_name2";

    /// <summary>
    /// The flag is set before anything moves, so an exception at any later step makes Salvage keep
    /// the new body and hide the old one.
    /// </summary>
    public void Commit()
    {
        (committed, Step) = (true, 101);
        old.Brain?.Root?.Active = true;
        CharaMakeManager.VisibleHairSentai(old, true);
        CharaMakeManager.DestroyColorInfoAccesorry(old);
        if (OldRecord.beChild) SystemManager.Instance.ChangeBodySize(old, 0);

        Step = 9;
        MoveFace();
        MoveBag();
        CopyPoseAndHealth();

        Step = 13;
        // The pose has already been read by now, so stopping the abilities cannot change what the
        // new body took over.
        old.Get<CharacterMotor>()?.TryStopAllAbilities();
        old.Active = false;
        Record.SetShapeReset(true, true, false);
        RepointCompanions();

        Step = 17;
        Brain.SitRestoreInvoke();
        SettleIn();
        Dress();

        Step = 220;
        Brain.isClothType = cloth;
        // Going back to a set-aside body leaves the flag as it was; a new costume turns it on.
        Brain.isClothChanged |= !IsRestoring;
        if (FixesPosition) Record.SetPosH(old.Transform.Position);
        if (StopsMoving) Halt();

        Step = 223;
        SaveGameManager.Instance?.ChangeMobSaveStatus(Record);
        if (!IsRestoring) CarryFirstName();
        if (Brain.RestoreCloth?.Name == body.Name) Brain.RestoreCloth = null;
        // An old body without "Clone" in its name is left inactive but whole.
        if (old.Name.Contains("Clone")) DiscardOld();
    }

    static Renderer? SkinnedBody(SceneObject figure) => figure.Find("Mesh")?.GetInChildren<SkinnedRenderer>(includeInactive: true);

    static bool IsSkin(Material? material) => material?.Name.StartsWith("Skin", StringComparison.Ordinal) == true;

    void MoveFace()
    {
        if (face is null || Record.GetHeadBone() is not { } head) return;
        // The eyes are hung on the face first, so they travel with it to the new head.
        OldRecord.EyeObj?.SetParent(face.Transform, keepWorldPose: false);
        face.Transform.SetParent(head, keepWorldPose: false);
        CharaMakeManager.SetFacePos(face, body.Name);
        Record.GetShape();

        // Hands and legs must match the face.
        if (SkinnedBody(old)?.Materials.FirstOrDefault(IsSkin) is { } skin && SkinnedBody(body) is { } limbs)
            limbs.Materials = Array.ConvertAll(limbs.Materials, material => IsSkin(material) ? skin : material);
    }

    void MoveBag() =>
        old.GetInChildren<Kaban>(includeInactive: true)?.Transform.SetParent(Record.GetChestTrm() ?? body.Transform, keepWorldPose: false);

    void CopyPoseAndHealth()
    {
        // A new body that lacks the Generic ability is given one, so the state name has somewhere
        // to go.
        if (old.Get<Generic>() is { } pose)
            (body.Get<Generic>() ?? body.Require<CharacterMotor>().AddAbility(new Generic())).SetStateName(pose.GetStateName());
        body.Visibility?.AnimatorStop = true;
        if (old.Get<Health>() is not { } before || body.Get<Health>() is not { } health) return;
        (health.m_MaxHealth, health.m_MaxShield) = (before.m_MaxHealth, before.m_MaxShield);
        // The maxima are copied first, so the old amounts are not set against the new body's own
        // limits.
        health.SetShieldAmount(before.m_CurrentShield);
        health.SetHealthAmount(before.m_CurrentHealth);
    }

    /// <summary>Its followers, its leader and the lists of sweethearts all hold the old body.</summary>
    void RepointCompanions()
    {
        SystemManager.RebindCompanions(body, old.Name);
        foreach (var lovers in SystemManager.Instance.LoverObj)
        {
            // IndexOf gives -1 for a list without the old body, which is then left alone.
            if (lovers.List.IndexOf(old) is >= 0 and var place) lovers.List[place] = body;
        }
    }

    void SettleIn()
    {
        body.GetOrAdd<RagdollGenerater>();
        if (old.Get<LookAtIK>() is { } before && body.Get<LookAtIK>() is { } gaze) (gaze.Enabled, gaze.Target) = (true, before.Target);
        body.Name = body.Name.Replace(SystemManager.PlayerMark, "");
        body.Transform.SetParent(Record.DefaultParent);
    }

    void Dress()
    {
        CharaMakeManager.SetClothOptionPos(body);
        var isPlain = cloth is Cloth.SeihukuA or Cloth.SeihukuB or Cloth.Swim or Cloth.BaseBall or Cloth.Ballet or Cloth.Gym or Cloth.Rikujo;
        if (isPlain || Record.minfo is not { } colours || MaterialManager.Instance is not { } materials) return;
        foreach (var material in colours.m_mate) materials.AddOutlineMaterial(material);
        materials.OutlineCharaONOFF(SettingManager.Instance.CharaOutline, true);
    }

    void Halt()
    {
        if (Brain.isMoveMode is MoveMode.Chase or MoveMode.Attack or MoveMode.Defend) return;
        // A negative index reads point 0, and one past the end yields the default instead of
        // throwing.
        if (Brain.Patrol && Brain.PatrolPoint.ElementAtOrDefault(Math.Max(0, Brain.isPatroled)) is { } next)
        {
            Brain.isPatrolMode = CharacterAI.PatrolMode.NavMesh;
            Brain.NavMeshStart(next);
        }

        Brain.StopMove(true);
        body.StopDoing<Sit>();
    }

    /// <summary>
    /// An old name "X_name1_Aya_name2" adds "_name1_Aya_name2", while a plain "Aya" is wrapped to
    /// give the same, so repeated swaps do not nest the markers.
    /// </summary>
    void CarryFirstName() =>
        body.Name += old.Name.IndexOf(FirstNameStart, StringComparison.Ordinal) is >= 0 and var at
            ? old.Name[at..]
            : FirstNameStart + old.Name + FirstNameEnd;

    void DiscardOld()
    {
        // Its point and its place in the save have gone to the new body, so it must neither destroy the one nor leave a stand-in for the other.
        (OldRecord.DefaultPoint, OldRecord.LoadStatusOnInstantiate) = (null, false);
        old.Destroy();
    }
}
