namespace Chimetown.Kits;

/// <summary>Something a character holds and uses. It lives under the character's hand and is active only while drawn.</summary>
public class Item : Component
{
    public enum WeaponType { Normal, Heal, Barrier, Melee, Shootable }

    public required ItemType Type { get; set; }
    public WeaponType weaponType { get; set; }
    public bool m_CanAim { get; set; } = true;

    /// <summary>The upper-body motion while it is merely held; empty for none.</summary>
    public string HoldState { get; set; } = "";

    public string AimState { get; set; } = "";

    /// <summary>The sounds of a use, one picked at random.</summary>
    public List<AudioClip> Sounds { get; set; } = [];

    public bool InUse => inUse;

    /// <summary>Whether holding the button down keeps using it.</summary>
    public virtual bool Repeats => false;

    public CharacterMotor Wielder => wielder ??= Owner.GetInParents<CharacterMotor>(includeInactive: true)!;

    protected Inventory Inventory => Wielder.Owner.Get<Inventory>()!;

    CharacterMotor? wielder;
    bool inUse;

    /// <summary>Bare fists aim for everyone but the player, whose view should not close in for a punch.</summary>
    public void SetFistZoomONOFF()
    {
        if (Owner.Name.Contains("Fist"))
        {
            m_CanAim = Wielder.Owner.Tag != "Player";
        }
    }

    public void SetActive(bool active) => Owner.Active = active;

    public virtual bool TryUse() => false;

    public virtual void TryStopUse() => EndUse();

    public virtual void EndUse()
    {
        if (inUse)
        {
            inUse = false;
            Cancel(EndUse);
            Wielder.Motions?.Refresh();
            Wielder.Owner.Raise(CharacterEvents.ItemStopUse);
        }
    }

    /// <summary>The motion it wants on an animator layer; empty leaves the layer to others.</summary>
    public virtual string GetDestinationState(int layer) =>
        layer != AnimatorLayers.Upper ? "" : Wielder.Aiming && m_CanAim && AimState != "" ? AimState : HoldState;

    /// <summary>Replaces the first sound of a use.</summary>
    public void SetFireSound(AudioClip sound)
    {
        if (Sounds.Count > 0)
        {
            Sounds[0] = sound;
        }
    }

    protected override void OnDisable() => EndUse();

    protected void BeginUse(float seconds)
    {
        inUse = true;
        Cancel(EndUse);
        After(seconds, EndUse);
        if (Sounds.Count > 0)
        {
            Wielder.Get<AudioSource>()?.PlayOnce(Dice.Pick(Sounds));
        }
        Wielder.Motions?.Refresh(restarted: this);
        Wielder.Owner.Raise(CharacterEvents.ItemUse, this);
    }

    /// <summary>Hurts what was struck if it has health, and otherwise shoves it if it is loose.</summary>
    protected void Strike(Collider target, float damage, Vector3 point, Vector3 force)
    {
        if (target.Owner.GetInParents<Vitals>() is { } vitals)
        {
            vitals.Damage(new Blow(damage, point, force, Wielder.Owner) { HitObject = target.Owner });
        }
        else if (target.Body is { Kinematic: false } body)
        {
            body.AddForceAt(force * LooseBodyGain, point);
        }
    }

    protected static void ShowEffect(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        if (template is not null)
        {
            ObjectPool.Destroy(ObjectPool.Instantiate(template, position, rotation), EffectSeconds);
        }
    }

    // A force lasts one step, which would barely stir a crate.
    const float LooseBodyGain = 30;
    const float EffectSeconds = 1.5f;
}
