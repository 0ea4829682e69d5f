namespace Chimetown.Game.Objects;

/// <summary>A reclining chair, whose clip events change the sitter's pose as it goes back and comes up.</summary>
public sealed class BeautySalonChair : Component
{
    public required SitObject sitobj;

    /// <summary>The sitter's state and the seat's kind at each step.</summary>
    public string[] Anime = [];
    public SitObject.SitObjType[] sitObjType = [];

    /// <summary>Step 0 counts only on the way up, and step 1 only on the way back.</summary>
    public void ChangeAnime(int num)
    {
        if (num is 0 or 1 && Require<Animator>().State().Speed != (num == 0 ? -1 : 1)) return;
        sitobj.GetInChildren<CharacterStatus>()?.Get<RigidbodyCharacterController>()
            ?.TryStartGenericAnime(Anime[num], Anime[num], CanHaveItem: false, CanMove: true, AutoStop: true);
        sitobj.sitObjType = sitObjType[num];
    }
}
