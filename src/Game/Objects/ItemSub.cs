namespace Chimetown.Game.Objects;

/// <summary>The item record of anything that can be held, eaten, sold, picked up or placed as a prop.</summary>
public sealed partial class ItemSub : Component
{
    /// <summary>The kinds of item. Saves store the numbers; a kaban is a carried bag.</summary>
    public enum Type
    {
        Money, None, Recovery, Treasures, Eat,
        Drink = 5, Key, HairAcce, RocketBullet, PistolBullet,
        AssaultRifleBullet = 10, SniperRifleBullet, ShotGunBullet, Medicine, LandMine,
        RollingPlate = 15, Kaban, DanceMist, Charm, SmallMist,
        BigFaceMist = 20, FireWorks, Bouquet, CalmdownMist, Balloon,
        Mask = 25, Glasses, Backpack, RagdollDrug, RagdollMist,
        RestorativeMist = 30,
    }

    /// <summary>The text key of the item's name.</summary>
    public string Name = "";

    /// <summary>Quantity. A prop keeps its physics flags here.</summary>
    public int Amount;

    /// <summary>Health restored when consumed. A prop keeps its material variant here.</summary>
    public int Recovery;

    /// <summary>Price in shops and food value when eaten. A prop keeps its item number here.</summary>
    public int value = 100;

    public Type type = Type.None;
    public DeskObjManager.Type objType = DeskObjManager.Type.None;

    /// <summary>Removable parts such as a lid or a wrapper.</summary>
    public SceneObject? CoverObj, CoverObj2;

    public bool OnlyOne, FoodOnTheTable;
    public bool NeedResetPhysics, hasPhysics, NeedSaveSwitch;

    public bool IsEdible => type is Type.Eat or Type.Drink or Type.Medicine;

    /// <summary>Something to be set off in the street, which nobody wants as a gift.</summary>
    public bool IsPrank => type is Type.LandMine or Type.RollingPlate or Type.FireWorks
        or Type.DanceMist or Type.SmallMist or Type.BigFaceMist or Type.CalmdownMist or Type.RagdollMist or Type.RestorativeMist;

    public void RemoveCover()
    {
        if (CoverObj.Exists()) CoverObj.Active = false;
    }

    /// <summary>Leaves only the container of a finished drink.</summary>
    public void RemoveNoneCover()
    {
        if (!CoverObj.Exists()) return;
        foreach (var child in Transform.Children)
        {
            if (child.Owner != CoverObj) child.Owner.Active = false;
        }
    }

    public void ResetCover()
    {
        if (!CoverObj.Exists()) return;
        foreach (var child in Transform.Children) child.Owner.Active = true;
    }

    /// <summary>Takes over what the other item is; covers and prop flags stay.</summary>
    public void DeepCopy(ItemSub isub)
    {
        (Name, Amount, Recovery, value) = (isub.Name, isub.Amount, isub.Recovery, isub.value);
        (type, objType, OnlyOne) = (isub.type, isub.objType, isub.OnlyOne);
    }
}
