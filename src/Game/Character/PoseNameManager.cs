namespace Chimetown.Game.Character;

/// <summary>
/// The poses and gestures that the pose overlay offers, by category. An entry is a state of the character animator or, with the prefix
/// "loada_", a clip that is loaded when first played. Entries are only keys; players see <see cref="DisplayName"/>.
/// </summary>
public static class PoseNameManager
{
    public const string LoadPrefix = "loada_";

    /// <summary>Where the character animator's states are registered.</summary>
    public const string MotionsPath = "Motions/Human";

    static readonly ILookup<string, string> Tables =
        DataTable.Read(typeof(PoseNameManager), "PoseNames.csv").ToLookup(row => row["Table"], row => row["Entry"]);

    public static readonly string[] PoseTitle = ["ALL", "Talk", "Dance", "Sleep", "Sit", "Other", "New", "Battle", "Zarn"];
    public static readonly string[] PoseAnimeNew = [.. Tables["New"]];
    public static readonly string[] PoseAnimeOther = [.. Tables["Other"]];
    public static readonly string[] PoseAnimeDance = [.. Tables["Dance"]];
    public static readonly string[] PoseAnimeSleep = [.. Tables["Sleep"]];
    public static readonly string[] PoseAnimeTalk = [.. Tables["Talk"]];
    public static readonly string[] PoseAnimeNimbra = [.. Tables["Nimbra"]];
    public static readonly string[] PoseAnimeBattle = [.. Tables["Battle"]];
    public static readonly string[] PoseAnimeSit = [.. Tables["Sit"]];

    /// <summary>The "ALL" category, which leaves out <see cref="PoseAnimeNew"/>.</summary>
    public static readonly string[] All =
        [.. PoseAnimeOther, .. PoseAnimeTalk, .. PoseAnimeSleep, .. PoseAnimeSit, .. PoseAnimeDance, .. PoseAnimeBattle, .. PoseAnimeNimbra];

    /// <summary>The entries under each of <see cref="PoseTitle"/>.</summary>
    public static readonly string[][] Categories =
        [All, PoseAnimeTalk, PoseAnimeDance, PoseAnimeSleep, PoseAnimeSit, PoseAnimeOther, PoseAnimeNew, PoseAnimeBattle, PoseAnimeNimbra];

    public static bool IsLoadedOnDemand(string entry) => entry.StartsWith(LoadPrefix, StringComparison.Ordinal);

    /// <summary>The entry without its prefix: the name of its state or clip.</summary>
    public static string StateOf(string entry) => entry.Replace(LoadPrefix, "");

    /// <summary>The asset path of a clip that is loaded on demand, given with or without its prefix.</summary>
    public static string ClipPath(string entry) =>
        (PoseAnimeNimbra.Contains(LoadPrefix + StateOf(entry)) ? "NimbraApp/Ani/" : "Animations/") + StateOf(entry);

    /// <summary>The Chinese name of what the motion shows.</summary>
    public static string DisplayName(string entry) => Assets.Require<MotionSet>(MotionsPath).TitleOf(StateOf(entry)) ?? "";
}
