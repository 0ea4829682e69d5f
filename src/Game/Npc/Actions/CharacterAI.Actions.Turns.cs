namespace Chimetown.Game.Npc;

// Turning on the spot: to a compass heading, to the target's heading or to face the target.
public sealed partial class CharacterAI
{
    const float CompassTurnStep = -4, CompassWindow = 5, TargetTurnStep = -5, FaceTargetFinishSeconds = .1f;

    /// <summary>The headings of the compass actions, in degrees about the vertical axis.</summary>
    static float CompassHeading(ActionMode amode) => amode switch
    {
        ActionMode.RotateN or ActionMode.RotateN_Instant => 0,
        ActionMode.RotateE or ActionMode.RotateE_Instant => 90,
        ActionMode.RotateS or ActionMode.RotateS_Instant => 180,
        _ => -90,
    };

    /// <summary>The signed smallest turn from one heading to another, -180 to 180.</summary>
    public static float HeadingDifference(float from, float to)
    {
        var d = (to - from) % 360;
        if (d > 180) d -= 360;
        if (d <= -180) d += 360;
        return d;
    }

    void TurnToCompass(ActionMode amode, bool reset)
    {
        var goal = CompassHeading(amode);
        NavMeshOFF();
        RotateAdd = CompassTurnStep;
        TurnBy(RotateAdd);
        if (LoopControl) SetHeading(goal);
        var d = HeadingDifference(Transform.EulerAngles.Y, goal);
        if (d is > -CompassWindow and < CompassWindow) FinishTurn(reset);
    }

    // Each step turns by five degrees one way only. Asking for the heading within a hair's breadth would let most starts
    // spin for ever, so the step that would reach or pass the heading lands on it.
    void TurnToTargetHeading(bool reset)
    {
        if (Agent_Target is null)
        {
            CompleteLacking(ActionMode.RotateToTargetRotation, "it has no target");
            return;
        }
        var goal = Agent_Target.EulerAngles.Y;
        var left = (Transform.EulerAngles.Y - goal) % 360;
        if (left < 0) left += 360;
        if (left <= -TargetTurnStep || left >= 360 - .01f)
        {
            SetHeading(goal);
            FinishTurn(reset);
            return;
        }
        TurnBy(TargetTurnStep);
    }

    void FaceTarget(bool reset)
    {
        if (Agent_Target is { } target) Transform.LookAt(new(target.Position.X, Transform.Position.Y, target.Position.Z));
        StopMove(false);
        ClearIf(reset);
        After(FaceTargetFinishSeconds, CheckCompliteLater);
    }

    void SnapToCompass(ActionMode amode, bool reset)
    {
        NavMeshOFF();
        SetHeading(CompassHeading(amode));
        StopMove(false);
        ClearIf(reset);
        After(0, CheckCompliteLater);
    }

    void FinishTurn(bool reset)
    {
        ClearIf(reset);
        StopMove(false);
        After(0, CheckCompliteLater);
    }

    /// <summary>Turns the body, and tells the controller, which would otherwise turn it back to the facing it keeps.</summary>
    void TurnBy(float degrees)
    {
        Transform.Rotate(0, degrees, 0);
        KeepFacing();
    }

    void SetHeading(float degrees)
    {
        Transform.Rotation = Quaternion.Euler(0, degrees, 0);
        KeepFacing();
    }

    void KeepFacing() => Controller?.Move(0, 0, Quaternion.Look(Transform.Forward));

    void CheckCompliteLater() => CheckComplite();
}
