/*
 * Switches a character between its normal and its child form by scaling the body and a few bones,
 * with beChild recording which form it has. It also turns the swaying parts on and off, for the
 * player alone or for everything registered in the two static lists.
 */
namespace Chimetown.Game.World;

// The child form of a body, and the switch for the sway (yure) of hair and hems.
public sealed partial class SystemManager
{
    /// <summary>Every swaying part in the scene; each registers itself.</summary>
    public static readonly List<YureManager> YureManagers = [];
    public static readonly List<SpringManager> SpringManagers = [];

    /// <summary>
    /// LeaveChildForm resets only these, so any bone that TakeChildForm scales has to be listed
    /// here.
    /// </summary>
    static readonly HumanBone[] ChildFormBones =
    [
        HumanBone.Head, HumanBone.LeftFoot, HumanBone.RightFoot, HumanBone.LeftHand, HumanBone.RightHand,
        HumanBone.LeftShoulder, HumanBone.RightShoulder,
    ];

    /// <summary>With body type 0, gives a character the child form, or takes it away again.</summary>
    public void ChangeBodySize(SceneObject character, int bodyType)
    {
        // Without a status record or a rig nothing happens, not even the end of carrying.
        if (character.Get<CharacterStatus>() is not { } record || character.Get<Rig>() is not { } rig) return;
        Stop<Carry>(character);
        if (m_CharacterAI.isHoldHands && Settings.ActionHoldHandsEnd) LimbIKManager.Instance?.EndHoldHands();
        // Carrying, and holding hands if so set, have ended by now for every body type; only type
        // 0 goes on to change the form.
        if (bodyType != 0) return;
        if (record.beChild) LeaveChildForm(record, rig);
        else TakeChildForm(record, rig);
    }

    public void HairPhysicsONOFF(bool on, bool onlyPlayer)
    {
        // The setting wins: with it off, a call to switch on switches off instead.
        var active = on && Settings.HairPhysics;
        foreach (var sway in m_Character.GetAllInChildren<Sway>(true)) sway.Enabled = active;
        foreach (var chain in m_Character.GetAllInChildren<YureManager>(true)) chain.Enabled = active;
        if (onlyPlayer) return;

        // Switching on reaches every registered part that still exists, switching off only those
        // whose CheckDisable agrees.
        foreach (var sway in YureManagers.Where(sway => sway.Exists() && (active || sway.CheckDisable()))) sway.Enabled = active;
        foreach (var spring in SpringManagers.Where(spring => spring.Exists() && (active || spring.CheckDisable()))) spring.Enabled = active;
    }

    static void TakeChildForm(CharacterStatus record, Rig rig)
    {
        var isMale = record.Sex == 0;
        var hasSmallHead = !isMale && !isChild(record.Owner) && isFaceModel(record.Owner);
        // Multiplies the present scale, so it must not run twice in a row; beChild guards that. A
        // male ends at .814 of his width and .74 of his height.
        record.Transform.LocalScale *= new Vector3(1.1f, 1, 1) * (isMale ? .74f : .7f);
        // Offsets the shrunken body: .74 times 1.5 leaves a male's head at 1.11 of its size.
        rig[HumanBone.Head]?.LocalScale *= hasSmallHead ? 1.2f : 1.5f;
        rig[HumanBone.LeftFoot]?.LocalScale = new(1.1f);
        rig[HumanBone.RightFoot]?.LocalScale = new(1.1f);
        if (record.Sex == 1)
        {
            rig[HumanBone.LeftShoulder]?.LocalScale = new(1, .9f, 1);
            rig[HumanBone.RightShoulder]?.LocalScale = new(1, .9f, 1);
        }
        record.beChild = true;
        record.Get<Sit>()?.SetHeight(Sit.CharacterHeightTypeID.Small1, false);
    }

    static void LeaveChildForm(CharacterStatus record, Rig rig)
    {
        // Sets the stored size outright instead of dividing, so no rounding error builds up over
        // repeated changes.
        record.Transform.LocalScale = new(record.OriginalSize);
        foreach (var bone in ChildFormBones) rig[bone]?.LocalScale = Vector3.One;
        record.beChild = false;
        record.Get<Sit>()?.SetSmall(false);
    }
}
