/*
 * Listens for ability switches on its owner and picks the button layout from the ability's kind
 * and whether it is now active; without a PlayersWorld it does nothing.
 */
namespace Chimetown.Game.Character;

/// <summary>Switches the HUD's buttons as the played character swims, dives, sleeps or is knocked out.</summary>
public sealed class PlayerButtonSets : Component
{
    protected override void OnCreate() => Owner.Listen<Ability>(CharacterEvents.AbilitySwitched, Switch);

    void Switch(Ability ability)
    {
        if (Owner.PlayersWorld is not { } world)
        {
            return;
        }
        (SystemManager.SwimModeNow, SystemManager.DiveModeNow) = (Owner.IsDoing<Swim>(), Owner.IsDoing<Dive>());
        switch (ability)
        {
            case Swim { IsActive: true }: world.Tpad_ChangeButtonVisible_Swim(); break;
            case Dive { IsActive: true }: world.Tpad_ChangeButtonVisible_Dive(); break;
            // Reached only when a swim or dive is no longer active, as the cases above take the
            // active ones. A character without Vitals counts as alive.
            case Swim or Dive: SystemManager.SwimModeCancel = Get<Vitals>() is not { IsAlive: false }; break;
            case Die { IsActive: true }: world.Tpad_HideButtonOnDie(); break;
            case Sleep { IsActive: true }: world.Tpad_HideButtonsAsleep(); break;
            case Sleep when Get<Vitals>() is not { IsAlive: false }: world.Tpad_ChangeButtonVisible_Adventure(); break;
        }
    }
}
