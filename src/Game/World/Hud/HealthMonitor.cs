/*
 * Copies the attached character's state onto the HUD once a frame, in the late update. Attach
 * picks whom to follow, and until it has found a Health nothing is drawn. The bars glide towards
 * their values, the flash compares life plus shield with the frame before, and the weapon label is
 * rewritten only on a change.
 */
namespace Chimetown.Game.World;

/// <summary>Shows the played character's life, shield and drawn weapon, and flashes the edge of the screen at a hit.</summary>
public sealed class HealthMonitor : Component
{
    const float FlashSeconds = .4f, BarSharpness = 12;

    Health? health;
    Inventory? inventory;
    float lastTotal;
    (Item? Item, int Loaded, int Spare) shownWeapon;

    public required Picture LifeImage { get; set; }
    public required Picture ShieldImage { get; set; }
    public required Picture HitFlash { get; set; }

    /// <summary>Its parent is hidden while the hands are bare.</summary>
    public required Label WeaponText { get; set; }

    public void Attach(SceneObject character)
    {
        (health, inventory) = (character.Get<Health>(), character.Get<Inventory>());
        // No total is below 0, so switching to a weaker character does not flash as a hit.
        lastTotal = 0;
    }

    protected override void OnLateUpdate()
    {
        if (!health.Exists()) return;
        Follow(LifeImage, health.m_CurrentHealth, health.m_MaxHealth);
        Follow(ShieldImage, health.m_CurrentShield, health.m_MaxShield);

        var total = health.m_CurrentHealth + health.m_CurrentShield;
        // A hit sets .8, which then sinks by 2.5 a second and is gone after .32 seconds.
        HitFlash.Alpha = total < lastTotal ? .8f : Maths.MoveTowards(HitFlash.Alpha, 0, Clock.RealDelta / FlashSeconds);
        lastTotal = total;
        if (inventory is not null) ShowWeapon(inventory);
    }

    static void Follow(Picture bar, float value, float max)
    {
        bar.Owner.Parent!.Active = max > 0;
        // The check on max also keeps the division from meeting a zero.
        if (max > 0) bar.Fill = Maths.Lerp(bar.Fill, Maths.Clamp01(value / max), Maths.Damp(BarSharpness, Clock.RealDelta));
    }

    void ShowWeapon(Inventory owned)
    {
        var item = owned.CurrentItem == owned.BareHands ? null : owned.CurrentItem;
        var now = item is null ? default : (item, owned.LoadedCount(item.Type), owned.SpareCount(item.Type));
        // Comparing item, loaded and spare together skips the text building and the name lookup in
        // frames without a change.
        if (now == shownWeapon) return;
        shownWeapon = now;
        WeaponText.Owner.Parent!.Active = item is not null;
        if (item is null) return;
        var rounds = item.Type.Ammunition is null ? "" : $"  {shownWeapon.Loaded} / {shownWeapon.Spare}";
        WeaponText.Text = Localize.FindKey(item.Type.Name) + rounds;
    }
}
