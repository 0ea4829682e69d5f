/*
 * Turns button presses on the edit overlay's appearance panel into small fixed steps. A press
 * picks an axis and a direction, Along makes a vector of them, and the shared method for that
 * target hands the vector to the overlay, which does the move. The hand-holding rig is the
 * exception: its transforms are changed right here and the new value is written to m_text. Without
 * an overlay or a LimbIKManager the step is dropped, though the sound still plays.
 */
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.Settings;

// The appearance panel of the edit overlay: nudging the character and what it wears, its head, colours and design, its line,
// its visibility and the hand-holding rig.
public sealed partial class ButtonSetting
{
    /// <summary>
    /// FaceWearStep serves both the mask and the glasses, so changing it changes both.
    /// </summary>
    const float CharaStep = .01f, CharaTurn = 10, HairAcceStep = .01f, FaceWearStep = .005f, MaskTurn = 15, HeadStep = .01f;
    const float HandsStep = .05f, HandsTurn = 5;

    /// <summary>
    /// Used by the moves and turns of the character itself. The head, colour, chat and visibility
    /// buttons call RecordCharacterEdit instead.
    /// </summary>
    static void RecordSelfEdit() => RecordPose(npc: false);

    /// <summary>
    /// Axis 0 is X, 1 is Y and any other number falls to Z, so a wrong axis moves Z rather than
    /// failing. True is the plus direction: Along(1, false, .05f) gives (0, -.05, 0). The transform
    /// window's position and rotation steps use it too.
    /// </summary>
    static Vector3 Along(int axis, bool bl, float step) => axis switch
    {
        0 => new Vector3(bl ? step : -step, 0, 0),
        1 => new Vector3(0, bl ? step : -step, 0),
        _ => new Vector3(0, 0, bl ? step : -step),
    };

    public void CharaSetPosX(bool bl) => CharaSetPos(0, bl);

    public void CharaSetPosY(bool bl) => CharaSetPos(1, bl);

    public void CharaSetPosZ(bool bl) => CharaSetPos(2, bl);

    void CharaSetPos(int axis, bool bl)
    {
        PlayButtonSound();
        // Has to come before the overlay call, so that the record is made while the character
        // still stands where it was.
        RecordSelfEdit();
        var step = Along(axis, bl, CharaStep);
        Overlay?.SetCharaPosAdd(step.X, step.Y, step.Z);
    }

    public void CharaSetRotateX(bool bl) => CharaSetRotate(0, bl);

    public void CharaSetRotateY(bool bl) => CharaSetRotate(1, bl);

    public void CharaSetRotateZ(bool bl) => CharaSetRotate(2, bl);

    void CharaSetRotate(int axis, bool bl)
    {
        PlayButtonSound();
        RecordSelfEdit();
        var turn = Along(axis, bl, CharaTurn);
        Overlay?.SetCharaRotateAdd(turn.X, turn.Y, turn.Z);
    }

    public void HairAcceSetPosX(bool bl) => HairAcceSetPos(0, bl);

    public void HairAcceSetPosY(bool bl) => HairAcceSetPos(1, bl);

    public void HairAcceSetPosZ(bool bl) => HairAcceSetPos(2, bl);

    void HairAcceSetPos(int axis, bool bl)
    {
        PlayButtonSound();
        var step = Along(axis, bl, HairAcceStep);
        Overlay?.SetHairAccePosAdd(step.X, step.Y, step.Z);
    }

    public void MaskAcceSetPosX(bool bl) => MaskSetPos(0, bl);

    public void MaskAcceSetPosY(bool bl) => MaskSetPos(1, bl);

    public void MaskAcceSetPosZ(bool bl) => MaskSetPos(2, bl);

    void MaskSetPos(int axis, bool bl)
    {
        PlayButtonSound();
        var step = Along(axis, bl, FaceWearStep);
        Overlay?.SetMaskPosAdd(step.X, step.Y, step.Z);
    }

    public void GlassesSetPosX(bool bl) => GlassesSetPos(0, bl);

    public void GlassesSetPosY(bool bl) => GlassesSetPos(1, bl);

    public void GlassesSetPosZ(bool bl) => GlassesSetPos(2, bl);

    void GlassesSetPos(int axis, bool bl)
    {
        PlayButtonSound();
        var step = Along(axis, bl, FaceWearStep);
        // The glasses share a general call that must be told the kind of item; the mask and the
        // hair accessory have calls of their own.
        Overlay?.SetObjPosAdd(step.X, step.Y, step.Z, Item.Glasses);
    }

    public void MaskSetRotateX(bool bl) => MaskSetRotate(0, bl);

    public void MaskSetRotateY(bool bl) => MaskSetRotate(1, bl);

    public void MaskSetRotateZ(bool bl) => MaskSetRotate(2, bl);

    void MaskSetRotate(int axis, bool bl)
    {
        PlayButtonSound();
        var turn = Along(axis, bl, MaskTurn);
        Overlay?.SetMaskRotateAdd(turn.X, turn.Y, turn.Z);
    }

    public void MaskSetScale(bool bl)
    {
        PlayButtonSound();
        // Only the direction is passed on; the size of the step is not set here, unlike for the
        // moves and turns.
        Overlay?.SetMaskScale(bl);
    }

    /// <summary>A step of the head's size; at 0.9 or 1.5 the buzzer says that it goes no further.</summary>
    public void SetHeadScale(bool bl)
    {
        RecordCharacterEdit();
        // The step runs first because its result picks the sound. Only a real false gives the
        // buzzer: without an overlay the result is null, which does not equal false, so the usual
        // sound plays.
        if (Overlay?.SetHeadScale(bl ? HeadStep : -HeadStep) == false) PlayButtonSoundBu();
        else PlayButtonSound();
    }

    /// <summary>Chooses what the palette colours, by <see cref="CharaMakeManager.Type"/>.</summary>
    public void ShowColorPanel(int type)
    {
        RecordCharacterEdit();
        // The cast is unchecked, so a number that names no Item is passed on as it is.
        Overlay?.ShowColorPanel((Item)type);
    }

    public void SetItemColorChara() => ShowColorPanel((int)Item.Chara);

    /// <summary>Steps the edited costume to its next design.</summary>
    public void ButtonChangePattern()
    {
        PlayButtonSound();
        Overlay?.ClothUVOffsetSet(null, false);
    }

    public void SetCharaEditChat()
    {
        RecordCharacterEdit();
        // Both an edited character and its ChatEvent are needed; the edit has already been
        // recorded when either is missing.
        if (Overlay?.EditChara?.Get<ChatEvent>() is not { } chat) return;
        var line = SystemSettingManager.CharaEditChatStr;
        // An empty line is not skipped. It sends a single space with .01 in place of 1000, the
        // same call as in ResetCharaEdit, so an empty text acts like the reset.
        if (string.IsNullOrEmpty(line)) chat.Chat(" ", -1, .01f, 0, false);
        else chat.Chat(line, -1, SpokenLineSeconds, 0, Overlay.LipSync);
    }

    /// <summary>
    /// Over 16 minutes, so that a line stays up while the scene is being arranged; the clearing
    /// calls pass .01 in the same place.
    /// </summary>
    const float SpokenLineSeconds = 1000;

    public void ResetCharaEdit()
    {
        RecordCharacterEdit();
        Overlay?.EditChara?.Get<ChatEvent>()?.Chat(" ", -1, .01f, 0, false);
    }

    /// <summary>1 shows the edited character, 0 hides it.</summary>
    public void VisibleChara(int visible)
    {
        RecordCharacterEdit();
        // Anything other than 1 hides the character, not just 0.
        Overlay?.VisibleChara(visible == 1);
    }

    /// <summary>
    /// A missing LimbIKManager makes the whole argument null, which MoveHands accepts. The check
    /// covers the manager only, so its targets must be set whenever it exists.
    /// </summary>
    public void SetHoldHandsCharaXPosition(bool bl) => MoveHands(Hands?.HoldHands_MoveTarget.Transform, 0, bl);

    public void SetHoldHandsCharaYPosition(bool bl) => MoveHands(Hands?.HoldHands_MoveTarget.Transform, 1, bl);

    public void SetHoldHandsCharaZPosition(bool bl) => MoveHands(Hands?.HoldHands_MoveTarget.Transform, 2, bl);

    public void SetHoldHandsBaseXPosition(bool bl) => MoveHands(Hands?.HandsTarget.Transform, 0, bl);

    public void SetHoldHandsBaseYPosition(bool bl) => MoveHands(Hands?.HandsTarget.Transform, 1, bl);

    public void SetHoldHandsBaseZPosition(bool bl) => MoveHands(Hands?.HandsTarget.Transform, 2, bl);

    public void SetHoldHandsBaseXRotation(bool bl) => TurnHands(0, bl);

    public void SetHoldHandsBaseYRotation(bool bl) => TurnHands(1, bl);

    public void SetHoldHandsBaseZRotation(bool bl) => TurnHands(2, bl);

    /// <summary>
    /// The left and right steps move one hand's target, while the Base steps move the transform of
    /// HandsTarget itself.
    /// </summary>
    public void SetHoldHandsLeftXPosition(bool bl) => MoveHands(Hands?.HandsTarget.leftHandTarget, 0, bl);

    public void SetHoldHandsLeftYPosition(bool bl) => MoveHands(Hands?.HandsTarget.leftHandTarget, 1, bl);

    public void SetHoldHandsLeftZPosition(bool bl) => MoveHands(Hands?.HandsTarget.leftHandTarget, 2, bl);

    public void SetHoldHandsRightXPosition(bool bl) => MoveHands(Hands?.HandsTarget.rightHandTarget, 0, bl);

    public void SetHoldHandsRightYPosition(bool bl) => MoveHands(Hands?.HandsTarget.rightHandTarget, 1, bl);

    public void SetHoldHandsRightZPosition(bool bl) => MoveHands(Hands?.HandsTarget.rightHandTarget, 2, bl);

    static LimbIKManager? Hands => LimbIKManager.Instance.OrNull();

    /// <summary>
    /// With a null part only the sound happens. Steps add up with no limit here: from a local X of
    /// .1, a press on axis 0 gives .15 for true and .05 for false.
    /// </summary>
    void MoveHands(Transform? part, int axis, bool bl)
    {
        PlayButtonSound();
        if (part is null) return;
        part.LocalPosition += Along(axis, bl, HandsStep);
        ShowTriple(part.LocalPosition);
    }

    void TurnHands(int axis, bool bl)
    {
        PlayButtonSound();
        if (Hands?.HandsTarget.Transform is not { } rig) return;
        rig.LocalEulerAngles += Along(axis, bl, HandsTurn);
        // Read back from the transform after the turn, so the label shows the angles as the
        // transform reports them.
        ShowTriple(rig.LocalEulerAngles);
    }

    /// <summary>
    /// The invariant culture keeps the decimal sign a dot, so that commas only part the axes, as in
    /// (0.05,0,0). Values are not rounded, and a null m_text is skipped.
    /// </summary>
    void ShowTriple(Vector3 value) => m_text?.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({value.X},{value.Y},{value.Z})");
}
