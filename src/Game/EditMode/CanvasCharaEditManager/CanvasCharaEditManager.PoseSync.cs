/*
 * Spreads what the player or the edited character does to nearby characters who like the player:
 * pose, face, turn, gaze, halted minds, following and speech. Each action asks Group for the
 * characters in range and then works through the answer, so nearly all the rules about who takes
 * part live there. Group refills one shared list and one hit buffer, so a result holds only until
 * the next query. Most methods take a flag that applies or undoes the effect, and each call
 * queries afresh, so undoing acts on whoever is in range at that moment. New poses reach the group
 * through SyncPoseNpcStart while SyncPoseNPC is on.
 */
using System.Globalization;

namespace Chimetown.Game.EditMode;

// The group: everyone near the edited character who likes the player joins in with the pose, the face, the direction, the gaze,
// the walk or the words.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>
    /// Counts colliders, not characters: one character with three colliders on the searched layer
    /// takes three places in the hit buffer.
    /// </summary>
    const int GroupCapacity = 200;
    const float GroupLift = 1;
    /// <summary>
    /// Arguments for ChatEvent.Chat. Forever and Vanish go in the same position, for a bubble that
    /// stays and one that clears; SeenWithin goes where clearing passes -1.
    /// </summary>
    const float Forever = 1000, SeenWithin = 30, Vanish = .01f;

    /// <summary>The group's radius in metres; never below 1.</summary>
    public int SamePoseLoverDistance = 10;

    /// <summary>
    /// IgnoreON is read both when the group's poses start and when they end, and makes the player's
    /// capsule ignore each friend's and then meet it again.
    /// </summary>
    public bool SamePoseLoverON = true, IgnoreON;
    public Label? PoseLoverDistanceText, PoseLoverDistanceText2;

    bool syncPoseNPC;
    readonly Collider[] groupHits = new Collider[GroupCapacity];
    readonly List<CharacterStatus> group = new(GroupCapacity);

    /// <summary>Every new pose of the player is copied to the group.</summary>
    public bool SyncPoseNPC
    {
        get => syncPoseNPC;
        set
        {
            syncPoseNPC = value;
            // The flag is stored before these checks, so switching on while no pose is held still
            // counts for the next one. If a gesture is already running, the group is given it at
            // once and the player's own is replayed afterwards.
            if (!value || World?.m_Character.OrNull() is not { } player || player.Status is not { PoseMode: true }) return;
            if (player.Get<GenericAnime>() is not { IsActive: true } gesture) return;
            SamePoseFriends(EditCharaTrm, true, SamePoseLoverDistance, "Player");
            gesture.Replay();
        }
    }

    /// <summary>Called after every new pose.</summary>
    public void SyncPoseNpcStart()
    {
        // Unlike the setter, this also needs NowPlayer, and it doesn't replay the player's
        // gesture, since a new pose has just begun.
        if (NowPlayer && syncPoseNPC && World?.m_CharacterStatus is { PoseMode: true })
            SamePoseFriends(EditCharaTrm, true, SamePoseLoverDistance, "Player");
    }

    public void SamePoseLovers(bool bl) => SamePoseFriends(EditCharaTrm, bl, SamePoseLoverDistance, "Player");

    /// <summary>Plays the current pose on the group, or ends their poses.</summary>
    public void SamePoseFriends(Transform? trm, bool bl, int radius, string LayerName)
    {
        // With no pose chosen there is nothing to play, but ending poses needs no animation name
        // and goes on.
        if (bl && GetPoseAnimeBase(1).Length == 0) return;
        var player = World?.m_Character.OrNull();
        // Starting a pose also requires being near the player; ending one doesn't. With radius 10,
        // a friend 8 from the centre and 12 from the player is not given the pose, but would have
        // it ended.
        foreach (var friend in Group(trm, radius, LayerName, ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: bl))
        {
            var chara = friend.Owner;
            friend.MovedFlag = true;
            if (bl)
            {
                // A body that isn't humanoid is changed over before the pose is set on it.
                if (chara.Get<DanceGeneric>() is { } animal && !animal.CheckHumanoid()) StandAsPerson(chara, animal);
                PoseAnimeSet(true, chara, false);
                // Copies the player's animation speed so that the friend's pose runs at the same
                // pace.
                if (chara.Get<Animator>() is { } animator && player?.Get<Animator>() is { } own) animator.Speed = own.Speed;
                friend.PoseMode = true;
                if (IgnoreON) IgnorePair(player, chara, true);
            }
            else
            {
                // Read before the gesture is stopped, because stopping it can change the answer.
                // Only a friend who had no active gesture gets the avatar reset below.
                var wasPosing = chara.Get<GenericAnime>() is { IsActive: true };
                chara.Get<RigidbodyCharacterController>()?.TryStopGenericAnime();
                friend.PoseMode = false;
                if (!wasPosing) chara.Get<DanceGeneric>()?.ResetAvatar();
                if (IgnoreON) IgnorePair(player, chara, false);
            }
        }
    }

    public void SameFaceFriends(bool bl) => SameFaceFriends(EditCharaTrm, bl, SamePoseLoverDistance, "Player");

    /// <summary>Gives the group the player's expression and the edited character's face marks, or gives them their own back.</summary>
    public void SameFaceFriends(Transform? trm, bool bl, int radius, string LayerName)
    {
        if (EditCharaStatus is not { } model) return;
        var expression = World?.m_CharacterStatus.OrNull() ?? model;
        var head = model.Headtrm;
        var marks = FaceMarksOn(head);
        var tongue = head?.Owner.GetInChildren<TongueScript>(includeInactive: true);
        foreach (var friend in Group(trm, radius, LayerName, ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: true))
        {
            // Comes before CopyFace, which only switches shapes on and would otherwise leave the
            // friend's earlier ones in place.
            friend.SetShapeReset(false, true, !bl);
            friend.MovedFlag = true;
            if (bl)
            {
                friend.Enabled = true;
                friend.PoseModeFace = true;
                CopyFace(expression, friend);
                // The marks are made by the brain, so a friend without one takes the expression
                // but no marks.
                if (friend.Owner.Brain is { } brain) CopyMarks(brain, friend, marks, tongue);
            }
            else
            {
                friend.ResetFaceEffect();
                friend.PoseModeFace = friend.PoseModeFaceEffect = false;
                friend.Enabled = false;
            }
        }
    }

    public void SameDirectionFriends(int directionType) => SameDirectionFriends(EditCharaTrm, directionType, SamePoseLoverDistance, "Player");

    /// <summary>Turns the group: 0 to face the player, 1 the player's way, 2 to the camera.</summary>
    public void SameDirectionFriends(Transform? trm, int directionType, int radius, string LayerName)
    {
        if (World is not { } world || world.m_Charactertransform is not { } player) return;
        foreach (var friend in Group(player, radius, LayerName, ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: directionType != 1))
        {
            var motor = friend.Get<CharacterMotor>();
            var at = friend.Transform.Position;
            // Any value other than 0 and 1 means the camera.
            var turn = directionType switch
            {
                0 => Facing(at, player.Position),
                1 => player.Rotation,
                _ => Facing(at, world.m_Camera.Transform.Position),
            };
            // A friend with a motor is turned through it, with the position passed back unchanged,
            // so only the direction differs.
            if (motor is not null) motor.Place(at, turn);
            else friend.Transform.Rotation = turn;
        }
    }

    /// <summary>The group looks at the player, turning the whole body with <paramref name="super"/>, or stops looking.</summary>
    public void SetLookAt(bool bl, bool super)
    {
        // Prefers the ragdoll's head and falls back on the head held by the player's status.
        var head = World?.m_Character.OrNull()?.Get<RagdollGenerater>()?.Head_T ?? World?.m_CharacterStatus?.Headtrm;
        foreach (var friend in Group(EditCharaTrm, SamePoseLoverDistance, "Player", ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: true))
        {
            if (friend.Get<LookAtIK>() is not { } gaze) continue;
            friend.lookatIK = gaze;
            friend.LookAt_BodyRotate = super;
            if (super) friend.SetLookAtIKInit(true, true);
            else friend.SetLookAtBodyWeight(0);
            gaze.Enabled = bl;
            // With super, a target that is already set is kept and the head only fills an empty
            // one; without it, the head always replaces the target. Switching off leaves the
            // target as it was.
            if (bl && (!super || gaze.Target is null)) gaze.Target = head;
        }
    }

    public void SetLookAtCamera(bool bl)
    {
        var camera = World?.m_Camera.Transform;
        foreach (var friend in Group(EditCharaTrm, SamePoseLoverDistance, "Player", ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: true))
        {
            if (friend.Get<LookAtIK>() is not { } gaze) continue;
            gaze.Enabled = bl;
            if (bl) gaze.Target = camera;
        }
    }

    /// <summary>Stops the group's minds and feet, or lets them go on.</summary>
    public void SetAI_ONOFF(bool bl)
    {
        foreach (var friend in Group(EditChara?.Transform, SamePoseLoverDistance, "Player", ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: true))
        {
            if (friend.Owner.Brain is not { } brain) continue;
            // Stopping and leaving the nav mesh happen for on and off alike, so a brain that is
            // switched back on starts from a halt.
            brain.StopMove(true);
            brain.NavMeshOFF();
            brain.Enabled = bl;
        }
    }

    /// <summary>The group follows the player, or waits where it is.</summary>
    public void PosemodeFollowMe(bool bl)
    {
        if (World?.m_Character.OrNull() is not { } player) return;
        foreach (var friend in Group(player.Transform, SamePoseLoverDistance, "Player", ownLayerAside: false, skipPlayerTag: true, nearPlayerOnly: true))
        {
            if (friend.Owner.Brain is not { } brain) continue;
            brain.DefendStart(player, bl, true);
            var motor = friend.Get<CharacterMotor>();
            if (!bl)
            {
                brain.Wait();
                // Root motion is given back only to characters marked as using it.
                if (friend.isUseRootMotionChara) motor?.UseRootMotion = true;
            }
            else if (friend.PoseMode && motor is not null)
            {
                // A friend who follows while holding a pose is not moved by the animation's root
                // motion; those who normally rely on it get a fixed ground speed instead. Friends
                // who hold no pose keep their motor settings.
                motor.UseRootMotion = false;
                if (friend.isUseRootMotionChara) motor.GroundSpeed = new Vector3(.7f);
            }
        }
    }

    public void SetSameWords(bool bl) => Run(SetSameWordsC(bl));

    /// <summary>The group says the stored words, one bubble a frame, or their bubbles clear.</summary>
    public IEnumerator<Wait> SetSameWordsC(bool bl)
    {
        var words = SystemSettingManager.CharaEditChatStr;
        // Copied because the loop waits a frame between speakers, and another query in that time
        // would refill the shared list.
        CharacterStatus[] speakers = [.. Group(EditChara?.Transform, SamePoseLoverDistance, "Player", ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: true)];
        foreach (var speaker in speakers)
        {
            // A speaker may be gone by the time its turn comes, so it is checked here and not at
            // the start. Skipped speakers cost no frame.
            if (!speaker.Exists() || speaker.Get<ChatEvent>() is not { } chat) continue;
            // Empty stored words clear the bubbles, just as switching off does.
            if (bl && words.Length > 0) chat.Chat(words, SeenWithin, Forever, 0, false);
            else chat.Chat(" ", -1, Vanish, 0, false);
            yield return Wait.Frame;
        }
    }

    /// <summary>One metre more or less; never below 1.</summary>
    public void SetDistancePoseModeSamePoseLover(bool bl)
    {
        if (bl) SamePoseLoverDistance++;
        else if (SamePoseLoverDistance > 1) SamePoseLoverDistance--;
        ShowGroupDistance();
    }

    /// <summary>The player's layer stops or starts colliding with itself, so that the group no longer pushes the player about.</summary>
    public void IgnoreCollision(bool bl)
    {
        // Works on the whole layer, so everyone on it stops colliding with each other, not just
        // the player with the group.
        Layers.SetMeet(Layers.Player, Layers.Player, !bl);
        SettingManager.Instance.IgnoreCollision = bl;
        World?.m_CharacterStatus?.m_MeleeWeapon.OrNull()?.Get<Collider>()?.Enabled = !bl;
        // Objects tagged Player are let in here, unlike in the other queries. Group still leaves
        // out the player's own status, which is why that weapon is handled separately above.
        var group = Group(World?.m_Charactertransform, SamePoseLoverDistance, "Player", ownLayerAside: false, skipPlayerTag: false, nearPlayerOnly: true);
        foreach (var friend in group) friend.m_MeleeWeapon.OrNull()?.Get<Collider>()?.Enabled = !bl;
        if (World is not { } world) return;
        // Fetched for both cases, so that stopping works even if spacing was never started.
        var spacing = world.Owner.GetOrAdd<BodySpacing>();
        if (bl) spacing.Keep(world.m_Character, group);
        else spacing.Stop();
    }

    public void VisibleSpeechBubble(bool bl) => EditCharaStatus?.FukidashiON = bl;

    public void PosemodeWait() { }

    void ShowGroupDistance()
    {
        var text = SamePoseLoverDistance.ToString(CultureInfo.InvariantCulture) + " 米";
        PoseLoverDistanceText?.Text = text;
        PoseLoverDistanceText2?.Text = text;
    }

    /// <summary>
    /// The characters near <paramref name="centre"/> who like the player. The list is reused by the next query, so callers that
    /// wait between members copy it first.
    /// </summary>
    List<CharacterStatus> Group(Transform? centre, int radius, string layerName, bool ownLayerAside, bool skipPlayerTag, bool nearPlayerOnly)
    {
        group.Clear();
        if (centre is null || World is not { } world || world.m_CharacterStatus is not { } player) return group;
        var ownLayer = Owner.Layer;
        // Takes this manager's own object off the searched layer for the length of the query; the
        // layer is put back straight after it, before any hit is examined.
        if (ownLayerAside) Owner.Layer = Layers.IgnoreRaycast;
        var count = Physics.FindInSphere(centre.Position + (Vector3.Up * GroupLift), radius, groupHits, Layers.Mask(layerName), zones: false);
        Owner.Layer = ownLayer;
        for (var i = 0; i < count; i++)
        {
            var hit = groupHits[i];
            // Empties the slot so that the reused buffer doesn't hold on to colliders after the
            // query.
            groupHits[i] = null!;
            if (skipPlayerTag && hit.Owner.Tag == "Player") continue;
            // Several colliders can lead to the same character, who must be listed once.
            if (hit.GetInParents<CharacterStatus>() is not { } friend || friend == player || group.Contains(friend)) continue;
            // Likability is indexed by the player's ID. An ID outside the array counts as not
            // liking, as does a value of 0: with ID 3 and length 3 the friend is left out.
            if (player.ID < 0 || player.ID >= friend.Likability.Length || friend.Likability[player.ID] <= 0) continue;
            // Compared with the squared radius, so radius 10 gives a limit of 100. It matters when
            // the centre isn't the player, or when a collider reaches into the sphere from a body
            // standing outside it.
            if (nearPlayerOnly && world.GetDistancePlayer(friend.Transform.Position) > radius * radius) continue;
            group.Add(friend);
        }

        return group;
    }

    static Quaternion Facing(Vector3 from, Vector3 to)
    {
        // Height is dropped so that nobody tilts: a difference of (3, 2, 4) becomes (3, 0, 4).
        // Under about a millimetre no direction is left to look along, and the identity rotation
        // is returned.
        var flat = to - from;
        flat.Y = 0;
        return flat.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.Look(flat);
    }

    static void StandAsPerson(SceneObject chara, DanceGeneric animal)
    {
        // The seat is remembered and sitting stopped before the body changes, then sitting starts
        // again on the same seat. Someone not seated is only changed over.
        var sit = chara.Get<Sit>();
        var seat = sit is { IsActive: true } ? sit.m_SitObject : null;
        if (seat is not null) sit!.StopAbility();
        animal.ChangeHumanoid();
        if (seat is null) return;
        sit!.SetSitObject(seat);
        sit.StartAbility();
    }

    static void IgnorePair(SceneObject? player, SceneObject chara, bool ignore)
    {
        // Does nothing unless both have a motor with a capsule.
        if (player?.Get<CharacterMotor>()?.Capsule is { } own && chara.Get<CharacterMotor>()?.Capsule is { } theirs) own.Ignore(theirs, ignore);
    }

    /// <summary>
    /// Powers of two, so marks combine: blush with tears is 1 | 8 = 9.
    /// </summary>
    [Flags]
    enum FaceMarks { None = 0, Blush = 1, Shade = 2, Sweat = 4, Tears = 8, Tongue = 16 }

    /// <summary>
    /// A mark counts when its component exists anywhere under the head, even inactive.
    /// </summary>
    static FaceMarks FaceMarksOn(Transform? head)
    {
        if (head is null) return FaceMarks.None;
        var owner = head.Owner;
        return (owner.GetInChildren<LoveFaceHot>(includeInactive: true) is null ? 0 : FaceMarks.Blush)
            | (owner.GetInChildren<ShadowFaceScript>(includeInactive: true) is null ? 0 : FaceMarks.Shade)
            | (owner.GetInChildren<SweatScript>(includeInactive: true) is null ? 0 : FaceMarks.Sweat)
            | (owner.GetInChildren<TearsScript>(includeInactive: true) is null ? 0 : FaceMarks.Tears)
            | (owner.GetInChildren<TongueScript>(includeInactive: true) is null ? 0 : FaceMarks.Tongue);
    }

    static void CopyMarks(CharacterAI brain, CharacterStatus friend, FaceMarks marks, TongueScript? tongue)
    {
        // Only ever raised here; SameFaceFriends lowers it when faces are given back. Each mark
        // below is either made or removed, so the friend ends up with the same set as the model.
        if (marks != FaceMarks.None) friend.PoseModeFaceEffect = true;
        if (marks.HasFlag(FaceMarks.Blush)) brain.MakeLoveHotBlush(false);
        else brain.RemoveLoveFaceHot();
        if (marks.HasFlag(FaceMarks.Shade)) brain.MakeShadowFace();
        else brain.RemoveShadowFace();
        if (marks.HasFlag(FaceMarks.Sweat)) brain.MakeSweat();
        else brain.RemoveSweat();
        if (marks.HasFlag(FaceMarks.Tears)) brain.MakeTears();
        else brain.RemoveTears();
        if (!marks.HasFlag(FaceMarks.Tongue))
        {
            brain.RemoveTongue();
            return;
        }

        // The tongue has to be made before it can be looked up under the friend's head and given
        // the model's shape.
        brain.MakeTongue();
        if (tongue is not null) friend.Headtrm?.Owner.GetInChildren<TongueScript>(includeInactive: true)?.ChangePose((int)tongue.typenum);
    }

    /// <summary>
    /// Copies every flag, false ones included, then applies the shapes whose flag is now true.
    /// False flags undo nothing on the face itself, so the caller resets it first.
    /// </summary>
    static void CopyFace(CharacterStatus from, CharacterStatus to)
    {
        (to.PoseMouthOpen50, to.PoseMouthOpen100, to.PoseMouthSmile, to.PoseMouthSad, to.PoseMouthSad50) =
            (from.PoseMouthOpen50, from.PoseMouthOpen100, from.PoseMouthSmile, from.PoseMouthSad, from.PoseMouthSad50);
        (to.PoseEyeSmile, to.PoseEyeSmile50, to.PoseEyeSmall, to.PoseEyeClose50, to.PoseEyeClose100) =
            (from.PoseEyeSmile, from.PoseEyeSmile50, from.PoseEyeSmall, from.PoseEyeClose50, from.PoseEyeClose100);
        (to.PoseEyeBrowsAngry, to.PoseEyeBrowsSad, to.PoseEyeBrowsAfraid, to.PoseEyeWhite, to.PoseMouthClench) =
            (from.PoseEyeBrowsAngry, from.PoseEyeBrowsSad, from.PoseEyeBrowsAfraid, from.PoseEyeWhite, from.PoseMouthClench);
        if (to.PoseMouthOpen50) to.SetShapeMouthOpen(0);
        if (to.PoseMouthOpen100) to.SetShapeMouthOpen100(0);
        if (to.PoseMouthSmile) to.SetShapeMouthSmilePose(0);
        if (to.PoseMouthSad) to.SetShapeSadMouth(0);
        if (to.PoseMouthSad50) to.SetShapeSadMouth50(0);
        if (to.PoseEyeSmile) to.SetShapeSmilePose(0);
        if (to.PoseEyeSmile50) to.SetShapeSmilePose50(0);
        if (to.PoseEyeSmall) to.SetShapeEyeSmall(0);
        if (to.PoseEyeClose50) to.SetShapeEyeClose50();
        if (to.PoseEyeClose100) to.SetShapeEyeClose100();
        if (to.PoseEyeBrowsAngry) to.SetShapeAnger(0);
        if (to.PoseEyeBrowsSad) to.SetShapeSadEyeBrows(0);
        if (to.PoseEyeBrowsAfraid) to.SetShapeAfraidEyeBrows(0);
        if (to.PoseEyeWhite) to.SetShapeEyeWhite(false);
        if (to.PoseMouthClench) to.SetShapeMouthClench();
    }
}
