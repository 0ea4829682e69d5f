namespace Chimetown.Game.Character;

// Taking over another record: for a new body, or for the placeholder of a character that has left.
public sealed partial class CharacterStatus
{
    /// <summary>Afterwards the two records share one likability row, one item list and one list of followers.</summary>
    /// <param name="LoadON">Copies only between records of the same id.</param>
    /// <param name="kyousei">By force: the id is copied even from an unsaved record.</param>
    public void DeepCopy(CharacterStatus cst, bool FaceCopyON, bool LoadON, bool kyousei, bool HideDistanceCopy, bool MutekiCopy)
    {
        if (Sex is < 0 or > 100 || (LoadON && ID != cst.ID)) return;
        if (kyousei || cst.ID != -1) ID = cst.ID;
        CopyIdentity(cst);
        CopyStats(cst);
        CopyTies(cst);
        CopySession(cst);
        if (FaceCopyON) CopyFaceAndSize(cst);
        if (MutekiCopy)
        {
            Muteki = cst.Muteki;
            SetMuteki(Muteki);
        }

        if (!HideDistanceCopy) return;
        HideDistance = cst.HideDistance;
        if (HideDistance && cst.Exists()) CharacterBaseManager.Instance?.ReplaceHideDistanceChara(cst, this);
    }

    void CopyIdentity(CharacterStatus from)
    {
        (Sex, Age, Stature, Name, NameChange) = (from.Sex, AllAges.AgeTaken(this, from.Age), from.Stature, from.Name, from.NameChange);
        (ClassRoom, JoinedClub, isPersonality, Revenge) = (from.ClassRoom, from.JoinedClub, from.isPersonality, from.Revenge);
        (LookAt, LookAt_HeadRotate, LookAt_EyeRotate) = (from.LookAt, from.LookAt_HeadRotate, from.LookAt_EyeRotate);
        ActiveOnVisible = from.ActiveOnVisible;
        isCat |= from.isCat;
        isChild |= from.isChild;
    }

    void CopyStats(CharacterStatus from)
    {
        (HPMax, HP, Sield, SieldMax, MP, MPMax) = (from.HPMax, from.HP, from.Sield, from.SieldMax, from.MP, from.MPMax);
        (ArmStrength, LegStrength, Intelligence) = (from.ArmStrength, from.LegStrength, from.Intelligence);
        (Hungry, Condition, Money, WantEat, isMood) = (from.Hungry, from.Condition, from.Money, from.WantEat, from.isMood);
        (Position, Rotation, State, AnimeState) = (from.Position, from.Rotation, from.State, from.AnimeState);
        (Goto, WantGo, RagdollResetTime, isDown, isSwim) = (from.Goto, from.WantGo, from.RagdollResetTime, from.isDown, from.isSwim);

        // A body reads and heals its own health; only a record without one borrows the source's.
        m_Health = Get<Health>() ?? from.m_Health.OrNull() ?? m_Health;
    }

    void CopyTies(CharacterStatus from)
    {
        StoredLikability = from.StoredLikability;
        if (StoredLikability.Length < SystemManager.MaxCharacter) Array.Resize(ref StoredLikability, SystemManager.MaxCharacter);
        (DefenderChara, items, MySeat, DefaultParent) = (from.DefenderChara, from.items, from.MySeat, from.DefaultParent);
        HomePoint = Surviving(from.HomePoint) ?? HomePoint;
        DefaultPoint = Surviving(from.DefaultPoint) ?? DefaultPoint;
    }

    void CopySession(CharacterStatus from)
    {
        (m_CameraMode, Event_SusiyaZutuki) = (from.m_CameraMode, from.Event_SusiyaZutuki);
        (TimeCharmON, TimeCharmRecoverUp) = (from.TimeCharmON, from.TimeCharmRecoverUp);
        (TimeCharmDamageDown, TimeCharmLikabilityUp) = (from.TimeCharmDamageDown, from.TimeCharmLikabilityUp);
        (isSmall, isBig, isBigFace1, isBigFace2) = (from.isSmall, from.isBig, from.isBigFace1, from.isBigFace2);
        MovedFlag |= from.MovedFlag;

        // The charms run out in the late step, which a body that was set aside has switched off.
        Enabled |= TimeCharmON;
    }

    void CopyFaceAndSize(CharacterStatus from)
    {
        (FaceNum_, FaceMeshCopy) = (from.FaceNum_, from.FaceMeshCopy);
        CopyDefaultFaceBlendShape(from);
        (OriginalSize, OriginalFaceSize, DeepCopiedSize) = (from.OriginalSize, from.OriginalFaceSize, true);
    }

    static Transform? Surviving(Transform? place) => place?.Owner.OrNull()?.Transform;
}
