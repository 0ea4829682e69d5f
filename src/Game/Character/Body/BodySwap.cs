using static Chimetown.Game.Character.CharacterBaseManager;
using HeightClass = Chimetown.Game.Character.Sit.CharacterHeightTypeID;

namespace Chimetown.Game.Character;

/// <summary>One change of body. Preparing only touches the new body, so until the commit the old one can be kept whole.</summary>
sealed partial class BodySwap(SceneObject old, SceneObject body, Cloth cloth, SceneObject? face)
{
    /// <summary>The padded sports kits are a little larger.</summary>
    const float KitScale = 1.04f;

    bool committed;

    /// <summary>The new body is one that the character had set aside.</summary>
    public bool IsRestoring { get; init; }

    public bool HidesByDistance { get; init; }

    public bool StopsMoving { get; init; }

    public bool FixesPosition { get; init; }

    /// <summary>How far it has got, for the error report.</summary>
    public int Step { get; private set; }

    CharacterStatus OldRecord => old.Require<CharacterStatus>();
    CharacterStatus Record => body.Require<CharacterStatus>();
    CharacterAI Brain => body.Require<CharacterAI>();

    public void Prepare()
    {
        Step = 2;
        TakeControlsFrom(body);

        // A costume from the catalogue comes untagged, and an untagged character cannot be talked to or seen by the zones.
        if (body.Tag == SceneObject.Untagged) body.Tag = old.Tag;
        body.Transform.SetPose(old.Transform.Position, old.Transform.Rotation);
        body.Active = true;
        if (body.Scene is null) body.Spawn();
        if (!IsRestoring && body.Get<CharacterHealth>() is { } health) health.Run(health.InvincibleOff());

        Step = 3;
        CopyRecord();
        if (IsRestoring) Brain.RestoreCloth = null;
        if (Brain.Root is null) Brain.StartMethod();
        Brain.DeepCopy(old.Require<CharacterAI>());

        Step = 6;
        CopyTimetable();
        if (old.Get<ChatEvent>() is { } chat) body.Get<ChatEvent>()?.DeepCopy(chat);
        if (old.Get<Die>() is { } fall) body.Get<Die>()?.m_DieSound = fall.m_DieSound;

        Step = 8;
        FitSeats();
        body.Transform.LocalScale = new(Record.OriginalSize * (cloth is Cloth.BaseBall or Cloth.Rikujo ? KitScale : 1));
    }

    /// <summary>After a failure, keeps whichever body is the whole one, and tells whether that is the new.</summary>
    public bool Salvage()
    {
        if (committed)
        {
            old.Active = false;
            return true;
        }

        if (body.Status is { } record)
        {
            // The point belongs to the old body still, and would be destroyed with this one.
            record.DefaultPoint = null;
            Instance?.ReplaceHideDistanceChara(record, OldRecord);
        }

        body.Active = false;
        if (!IsRestoring) body.Destroy();
        return false;
    }

    void CopyRecord() => Record.DeepCopy(OldRecord, FaceCopyON: true, LoadON: false, kyousei: true, HidesByDistance, MutekiCopy: true);

    void CopyTimetable()
    {
        var timetable = Brain.m_CharacterAI_Time = body.GetOrAdd<CharacterAI_Time>();
        if (old.Get<CharacterAI_Set>() is { } parts)
        {
            body.GetOrAdd<CharacterAI_Set>().AItime = parts.AItime;
            timetable.ResetAISet();
        }

        if (old.Get<GotoSchoolAIset>() is { } commute) body.GetOrAdd<GotoSchoolAIset>().GotoSchoolAI = commute.GotoSchoolAI;
        if (old.Get<CharacterAI_Time>() is not { } before) return;
        if (IsRestoring) timetable.CopyCompleted(before.nextMove);
        else timetable.nextMove = before.nextMove;
        timetable.NowState = before.NowState;
    }

    void FitSeats()
    {
        if (old.Get<ChairSelect>() is { } chairs) body.GetOrAdd<ChairSelect>().ClubChair = chairs.ClubChair;
        if (old.Get<Sit>() is not { } before || body.Get<Sit>() is not { } sit) return;
        if (body.Name.Contains("BabyBody")) sit.SetHeight(HeightClass.CatButler, false);
        else if (body.Name.Contains("_dog") || body.Name.Contains("_cat")) sit.SetHeight(HeightClass.Middle1, false);
        else if (!old.Name.Contains("BabyBody") && before.HeightOriginal != HeightClass.None) sit.SetHeight(before.HeightOriginal, true);
    }
}
