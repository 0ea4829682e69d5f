namespace Chimetown.Game.Events;

public partial class SusiEatTrigger
{
    /// <summary>What the sushi shop serves, from the finest set down to a fish bone.</summary>
    public enum SushiType
    {
        Tokujou, Jou, Nami, WasabiYamamori, WasabiGunkan, SakanaHone,
    }
}
