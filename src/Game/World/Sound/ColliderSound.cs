namespace Chimetown.Game.World;

/// <summary>Sounds a hard knock near the player, and clears the knocked thing away some time later.</summary>
public sealed class ColliderSound : Component
{
    const float HardSpeedSquared = 20, EarshotSquared = 500, ClearAwaySeconds = 180;

    public string soundfile = "";

    public void DestroyObj() => Owner.Active = false;

    protected override void OnCreate()
    {
        if (soundfile is "") soundfile = "hit1";
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.RelativeVelocity.LengthSquared() <= HardSpeedSquared) return;
        if (SystemManager.Instance.GetDistancePlayer(Transform.Position) >= EarshotSquared) return;
        SoundManager.Instance.PlaySe(soundfile);
        After(ClearAwaySeconds, DestroyObj);
    }
}
