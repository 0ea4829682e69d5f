/*
 * Sorts characters into kinds by the name of the body, a child flag in the status, or bones found
 * under the character. GetCharaNum runs the name tests in a fixed order and returns the number of
 * the first match for use in tables. Nothing is stored, so a renamed body changes its kind at the
 * next call.
 */
namespace Chimetown.Game.World;

// The kind of a character, read from the name of its body.
public sealed partial class SystemManager
{
    const string AltRigRoot = "altrig:Hips";

    public static bool isBoy(SceneObject character) => BodyKind.IsBoy(character.Name);

    public static bool isGirl(SceneObject character) => BodyKind.IsGirl(character.Name);

    /// <summary>
    /// A character without a status is judged by its name alone.
    /// </summary>
    public static bool isChild(SceneObject character) => BodyKind.IsChild(character.Name) || character.Get<CharacterStatus>()?.isChild == true;

    public static bool isChildGirl(SceneObject character) => isChild(character) && character.Name.Contains("Girl");

    public static bool isCatButler(SceneObject character) => BodyKind.IsCatButler(character.Name);

    public static bool isTeddy(SceneObject character) => BodyKind.IsTeddy(character.Name);

    public static bool isKitten(SceneObject character) => BodyKind.IsKitten(character.Name);

    public static bool isAltRigModel(SceneObject character) => character.Find(AltRigRoot) is not null;

    public static bool isFaceModel(SceneObject character) => character.Find("root/center/groove/upper body/upper body2/neck/head") is not null;

    public static Transform? GetRoot(SceneObject character) => character.Transform.Find("root") ?? character.Transform.Find(AltRigRoot);

    /// <summary>The <see cref="BodyKind"/>. Tables with one row for all children leave <paramref name="checkChildGirl"/> off.</summary>
    public static int GetCharaNum(SceneObject character, bool checkChildGirl)
    {
        // The order decides: a character flagged as a child whose name passes the boy or girl test
        // gets that row, not a child's.
        if (isBoy(character)) return BodyKind.Boy;
        if (isGirl(character)) return BodyKind.Girl;
        if (isChild(character)) return checkChildGirl && isChildGirl(character) ? BodyKind.ChildGirl : BodyKind.ChildBoy;
        // A name that no test matches ends up as Girl, so callers get a usable row for it too.
        return isCatButler(character) ? BodyKind.CatButler : BodyKind.Girl;
    }
}
