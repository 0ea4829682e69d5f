/*
 * Passes gesture requests on to the character's GenericAnime, and starts or stops its Generic
 * abilities by name. The forms that take arm or face names fill the missing layers with empty
 * strings and end in the longest one, which goes through ReadyGesture to SetAnimeStart, as the
 * loading form does directly. A character without a GenericAnime plays nothing, though its fall is
 * still stopped.
 */
namespace Chimetown.Game.Character;

// The one way to play a gesture, pose or action on a character. An empty state name leaves its layer alone.
public sealed partial class RigidbodyCharacterController
{
    /// <summary>The only form that honours <paramref name="LoadAnime"/>, with which the base name is a "loada_" clip.</summary>
    public void TryStartGenericAnime(string BaseAnimeName, string UpperAnimeName, bool CanHaveItem, bool CanMove, bool AutoStop,
        bool RigidbodyRecoverly = false, bool LoadAnime = false, bool IKOFF = false) =>
        ReadyGesture()?.SetAnimeStart(BaseAnimeName, UpperAnimeName, "", "", "", CanHaveItem, CanMove, AutoStop, RigidbodyRecoverly, LoadAnime, IKOFF);

    public void TryStartGenericAnime(string BaseAnimeName, string UpperAnimeName, string RightArmName,
        bool CanHaveItem, bool CanMove, bool AutoStop, bool RigidbodyRecoverly = false, bool LoadAnime = false) =>
        TryStartGenericAnime(BaseAnimeName, UpperAnimeName, RightArmName, "", "", CanHaveItem, CanMove, AutoStop, RigidbodyRecoverly);

    /// <summary>
    /// The fourth string is the face here but the left arm in the form with five: ("a", "b", "c",
    /// "d") puts "d" on the face, while ("a", "b", "c", "d", "e") puts "d" on the left arm and "e"
    /// on the face.
    /// </summary>
    public void TryStartGenericAnime(string BaseAnimeName, string UpperAnimeName, string RightArmName, string FaceName,
        bool CanHaveItem, bool CanMove, bool AutoStop, bool RigidbodyRecoverly = false, bool LoadAnime = false) =>
        TryStartGenericAnime(BaseAnimeName, UpperAnimeName, RightArmName, "", FaceName, CanHaveItem, CanMove, AutoStop, RigidbodyRecoverly);

    public void TryStartGenericAnime(string BaseAnimeName, string UpperAnimeName, string RightArmName, string LeftArmName, string FaceName,
        bool CanHaveItem, bool CanMove, bool AutoStop, bool RigidbodyRecoverly = false, bool LoadAnime = false) =>
        TryStartGenericAnime(BaseAnimeName, UpperAnimeName, RightArmName, LeftArmName, "", "", FaceName,
            CanHaveItem, CanMove, AutoStop, RigidbodyRecoverly);

    public void TryStartGenericAnime(string BaseAnimeName, string UpperAnimeName, string RightArmName, string LeftArmName,
        string RightHandName, string LeftHandName, string FaceName,
        bool CanHaveItem, bool CanMove, bool AutoStop, bool RigidbodyRecoverly = false, bool LoadAnime = false) =>
        ReadyGesture()?.SetAnimeStart(BaseAnimeName, UpperAnimeName, RightArmName, LeftArmName, RightHandName, LeftHandName, FaceName,
            CanHaveItem, CanMove, AutoStop, RigidbodyRecoverly, LoadAnime: false, IKOFF: false);

    /// <summary>Ends the gesture; with a flag of 1, not while the character is being posed.</summary>
    public void TryStopGenericAnime(int PoseModeFlag = 0)
    {
        // It takes both a flag of 1 and an active PoseMode to spare the gesture; a character
        // without a Status is stopped whatever the flag.
        if (PoseModeFlag != 1 || Owner.Status is not { PoseMode: true })
        {
            Get<GenericAnime>()?.StopGenericAnime();
        }
    }

    /// <summary>
    /// Takes the first match. If there is none, Find yields null, and that is what TryStartAbility
    /// receives.
    /// </summary>
    public bool TryStartGeneric(string genericName) =>
        TryStartAbility(Owner.GetAll<Generic>().Find(generic => generic.GenericName == genericName));

    /// <summary>
    /// Stops every match, where TryStartGeneric starts just one. FindAll gathers them before the
    /// first stop, so stopping cannot disturb the search.
    /// </summary>
    public void TryStopGeneric(string genericName) =>
        Owner.GetAll<Generic>().FindAll(generic => generic.GenericName == genericName).ForEach(generic => TryStopAbility(generic));

    public void TryStopAllGeneric() => Owner.GetAll<Generic>().ForEach(generic => TryStopAbility(generic));

    /// <summary>
    /// Ends a fall before the gesture begins. The result is null without a GenericAnime, and the
    /// callers' ?. then drops the request.
    /// </summary>
    GenericAnime? ReadyGesture()
    {
        Owner.StopDoing<Fall>();
        return Get<GenericAnime>();
    }
}
