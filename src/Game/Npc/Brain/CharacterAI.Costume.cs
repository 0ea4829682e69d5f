namespace Chimetown.Game.Npc;

// A temporary costume: the character is swapped for a copy in it, and the base body waits to be swapped back.
public sealed partial class CharacterAI
{
    public bool CanResetCloth() => RestoreCloth.Exists();

    /// <summary>Swaps a costume copy back to the base body. True when this copy has been retired.</summary>
    public bool ResetCloth(bool AItimeStop, bool PosHosei)
    {
        if (RestoreCloth.OrNull() is not { } baseBody) return false;
        if (isHoldHands) LimbIKManager.Instance?.EndHoldHands();
        if (baseBody.Name == Owner.Name)
        {
            RestoreCloth = null;
            return false;
        }
        if (AItimeStop) StopMove(false);
        isClothChanged = CharacterBaseManager.Instance?.ChangeCloth(Owner, CharacterBaseManager.Cloth.SeihukuB, baseBody, AItimeStop, false,
            PosHosei, true) != true;
        if (baseBody.Get<GenericAnime>() is { IsActive: true, m_UpperBodyStateName: "DanceRotate" } spin) spin.StopGenericAnime();
        if (baseBody.Get<CharacterAI>() is { } baseBrain) baseBrain.isClothChanged = false;
        RestoreCloth = null;
        Owner.Active = false;
        return true;
    }

    /// <summary>The clothes canvas dresses an NPC; its own body is kept to come back to.</summary>
    public void ChangeClothStart(CharacterBaseManager.Cloth clothType)
    {
        RestoreCloth = RestoreCloth.OrNull() ?? Owner;
        isClothChanged = CharacterBaseManager.Instance?.ChangeCloth(Owner, clothType, null, false, false, false, true) == true;
    }
}
