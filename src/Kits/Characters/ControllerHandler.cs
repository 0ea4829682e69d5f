using static Chimetown.Kits.Ability;

namespace Chimetown.Kits;

/// <summary>Lets the player drive a character: the stick moves it as the camera sees it, and buttons start and stop its abilities.</summary>
public sealed class ControllerHandler : Component
{
    CharacterMotor motor = null!;
    PlayerInput input = null!;
    HeldView heldView;

    /// <summary>The heading that pushing the stick straight up walks along while it is held; null while it is let go.</summary>
    public float? HeldYaw => heldView.Yaw;

    protected override void OnCreate()
    {
        motor = Owner.Require<CharacterMotor>();
        input = Owner.GetOrAdd<PlayerInput>();
    }

    protected override void OnDisable() => HidePrompts();

    void HidePrompts()
    {
        for (var i = 0; i < motor.Abilities.Count; i++)
        {
            motor.Abilities[i].ShowPrompt(false);
        }
    }

    protected override void OnStep()
    {
        if (input.IsHeard)
        {
            var stick = input.Stick;
            motor.Move(stick.X, stick.Y, heldView.Next(stick, FollowCamera.View ?? Transform.Rotation, FollowCamera.ChosenYaw));
        }
        else
        {
            heldView = default;
        }
    }

    protected override void OnUpdate()
    {
        if (Clock.Scale == 0)
        {
            return;
        }
        // A character that cannot move, as one knocked out, is offered nothing.
        if (!motor.Enabled)
        {
            HidePrompts();
            return;
        }
        if (!StopByButton())
        {
            StartByButton();
        }
        KeepPromptsUp();
        if (Owner.Get<ItemHandler>() is { Enabled: true } items && input.IsHeard)
        {
            items.Follow(input);
        }
    }

    /// <summary>True when a press was used up. Abilities share buttons, and one press does one thing.</summary>
    bool StopByButton()
    {
        foreach (var ability in motor.Running)
        {
            if (ability.StopType == AbilityStopType.Release && !input.Held(ability.InputName))
            {
                motor.TryStopAbility(ability);
            }
        }

        // Gestures and carrying are ended before what they run beside.
        return StopOnePressed(concurrent: true) || StopOnePressed(concurrent: false);
    }

    bool StopOnePressed(bool concurrent)
    {
        foreach (var ability in motor.Running)
        {
            if (ability.StopType == AbilityStopType.PressAgain && ability.IsConcurrentAbility() == concurrent
                && input.Pressed(ability.InputName) && !SomethingIsOffered(ability.InputName))
            {
                motor.TryStopAbility(ability);
                return true;
            }
        }
        return false;
    }

    // What the prompt offers comes first: at a table the action button eats rather than gets up.
    bool SomethingIsOffered(string button)
    {
        for (var i = 0; i < motor.Abilities.Count; i++)
        {
            if (motor.Abilities[i] is { PromptShown: true } offered && offered.InputName == button)
            {
                return true;
            }
        }
        return false;
    }

    void StartByButton()
    {
        for (var i = 0; i < motor.Abilities.Count; i++)
        {
            var ability = motor.Abilities[i];
            if (ability.StartType != AbilityStartType.Press)
            {
                continue;
            }
            if (ability.StopType == AbilityStopType.Release)
            {
                _ = input.Held(ability.InputName) && motor.TryStartAbility(ability);
            }
            else if (input.Pressed(ability.InputName) && motor.TryStartAbility(ability))
            {
                return;
            }
        }
    }

    void KeepPromptsUp()
    {
        for (var i = 0; i < motor.Abilities.Count; i++)
        {
            if (motor.Abilities[i] is { IndicatorON: true, StartType: AbilityStartType.Press } ability)
            {
                ability.ShowPrompt(input.IsHeard && motor.CouldStart(ability));
            }
        }
    }

    /// <summary>
    /// The view that the stick is read against. It is the one the player saw when the stick went down, turned since then only by
    /// the player's own looking: while it is held, the camera swinging aside from a wall or a door frame leaves the way unchanged.
    /// </summary>
    internal struct HeldView
    {
        bool held;
        float viewYaw, chosenYaw;

        public readonly float? Yaw => held ? viewYaw : null;

        /// <summary>This step's view, given the camera's and the heading the player chose for it, if there is one.</summary>
        public Quaternion Next(Vector2 stick, Quaternion view, float? chosen)
        {
            var yaw = YawOf(view);
            if (stick == Vector2.Zero || !held)
            {
                (held, viewYaw, chosenYaw) = (stick != Vector2.Zero, yaw, chosen ?? yaw);
                return view;
            }
            var wanted = viewYaw + Maths.AngleDelta(chosenYaw, chosen ?? chosenYaw);
            (viewYaw, chosenYaw) = (wanted, chosen ?? chosenYaw);

            // Turned about the upright only, so that flying and diving still climb where the camera looks.
            return Quaternion.Euler(0, Maths.AngleDelta(yaw, wanted), 0) * view;
        }

        // The right-hand side stays level under any pitch, where the forward would turn over past the vertical.
        static float YawOf(Quaternion view) => (view * Vector3.Right).Yaw - 90;
    }
}
