namespace Chimetown.Game.Character;

/// <summary>The five kinds of body that index every per-kind table, and the words in a body's name that tell them apart.</summary>
public static class BodyKind
{
    public const int Boy = 0, Girl = 1, ChildBoy = 2, ChildGirl = 3, CatButler = 4;

    public static bool IsBoy(string name) =>
        name.Contains("Boku") || name.Contains("MobMan") || name.Contains("MobBoy") || name.Contains("Man_");

    public static bool IsGirl(string name) =>
        (name.Contains("Girl") && !IsChild(name))
        || name.Contains("ruvesk") || name.Contains("Ruvesk") || name.Contains("selvinItoko")
        || (name.StartsWith("2_", StringComparison.Ordinal) && !name.Contains("Man"));

    public static bool IsChild(string name) => name.Contains("Child");

    public static bool IsCatButler(string name) => name.Contains("nekoS");

    public static bool IsTeddy(string name) => name.Contains("Teddy");

    public static bool IsKitten(string name) => name.Contains("Kitten_");

    public static bool IsMascot(string name) => IsCatButler(name) || IsTeddy(name) || IsKitten(name);
}
