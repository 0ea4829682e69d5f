namespace Chimetown.Game.World;

// The groups that the settings and events switch off to clear the streets, and the doors that move by script.
public sealed partial class SystemManager
{
    /// <summary>What the trees switch of the settings shows and hides.</summary>
    public List<SceneObject> Trees = [];

    /// <summary>The parent of all the groups of townspeople.</summary>
    public SceneObject Chara_MobAll = null!;
    public SceneObject CharacterBoys = null!, CharacterGirls = null!, CharacterTeachers = null!, CharacterClerks = null!;
    public SceneObject CharacterPolices = null!, CharacterEnemy = null!, CharacterPasserby = null!, CarObjs = null!;

    /// <summary>The doors that are moving now.</summary>
    public DoorOpen?[] DoorAnimeObj = new DoorOpen?[20];

    public void CharaOff_MobAll() => Chara_MobAll.Active = false;
    public void CharaOff_Boys(bool show) => CharacterBoys.Active = show;
    public void CharaOff_Girls(bool show) => CharacterGirls.Active = show;
    public void CharaOff_Police(bool show) => CharacterPolices.Active = show;
    public void CharaOff_Teachers(bool show) => CharacterTeachers.Active = show;
    public void CharaOff_Passerby(bool show) => CharacterPasserby.Active = show;

    /// <summary>Hides the boy, unless he is being played.</summary>
    public void CharaOff_OtherMain() => ChangeCharacter[BodyKind.Boy].Active = m_CharaNum == BodyKind.Boy;

    public void CharaOff_Clerks(bool show)
    {
        CharacterClerks.Active = show;
        if (!show) Tpad_ButtonBuy.Active = false;
    }

    public void CharaOff_Enemy(bool show)
    {
        CharacterEnemy.Active = show;
        Settings.EnemyOFF = !show;
    }

    public void CharacterUnVisible(SceneObject character) => character.Active = false;

    /// <summary>The patrol cars belong to the group, so the player first gets out of one.</summary>
    public void CarOff(bool show)
    {
        if (m_Vehicle.OrNull()?.Owner.Name.Contains("Patrol") == true) Stop<DriveBrennVehicle>(m_Character);
        CarObjs.Active = show;
    }

    public void CarRepair() => CarManager.Instance?.ResetMyCars();

    public void ResetAll() => PoliceManager.Instance?.ClearPolice();

    /// <summary>With every slot taken, the door does not move.</summary>
    public void DoorAnimeObjSet(DoorOpen door)
    {
        if (DoorAnimeObj.Contains(door)) return;
        var free = Array.FindIndex(DoorAnimeObj, slot => !slot.Exists());
        if (free >= 0) DoorAnimeObj[free] = door;
    }

    public void DoorAnimeObjDestory(DoorOpen door)
    {
        var slot = Array.IndexOf(DoorAnimeObj, door);
        if (slot >= 0) DoorAnimeObj[slot] = null;
    }

    void AnimateDoors()
    {
        foreach (var door in DoorAnimeObj) door.OrNull()?.DoorAnime();
    }
}
