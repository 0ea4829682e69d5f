namespace Chimetown.Game.Character;

/// <summary>Swaying hair that the hair-physics setting and the clone skill can reach.</summary>
public sealed class SpringManager : Sway
{
    /// <summary>True while none of its bones has been destroyed.</summary>
    public bool CheckDisable() => AllBonesExist;

    /// <summary>Puts the bones back to rest, and with <paramref name="pause"/> leaves them there.</summary>
    public void StopYure(bool pause)
    {
        ReturnToRest();
        if (pause) Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SystemManager.SpringManagers.Add(this);
    }
}
