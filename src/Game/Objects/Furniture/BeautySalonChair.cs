namespace Chimetown.Game.Objects;

/// <summary>
/// A reclining chair, whose clip events change the sitter's pose as it goes back and comes up. It goes back when someone has sat
/// down in it, and comes up again when they have left.
/// </summary>
public sealed class BeautySalonChair : Component
{
    /// <summary>One state plays the reclining forward, the other the same backward.</summary>
    public const string Recline = "Recline", Rise = "Rise";

    public required SitObject sitobj;

    /// <summary>The sitter's state and the seat's kind at each step.</summary>
    public string[] Anime = [];
    public SitObject.SitObjType[] sitObjType = [];

    bool isTaken;

    /// <summary>Step 0 counts only on the way up, and step 1 only on the way back.</summary>
    public void ChangeAnime(int num)
    {
        if (num is 0 or 1 && Require<Animator>().State().Speed != (num == 0 ? -1 : 1)) return;
        sitobj.GetInChildren<CharacterStatus>()?.Get<RigidbodyCharacterController>()
            ?.TryStartGenericAnime(Anime[num], Anime[num], CanHaveItem: false, CanMove: true, AutoStop: true);
        sitobj.sitObjType = sitObjType[num];
    }

    // A sitter is under the seat once settled there, so walking up to it does not tip it back yet.
    protected override void OnUpdate()
    {
        var taken = sitobj.GetInChildren<CharacterStatus>() is not null;
        if (taken == isTaken) return;
        isTaken = taken;
        Require<Animator>().Play(taken ? Recline : Rise);
    }
}
