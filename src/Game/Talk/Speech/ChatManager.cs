namespace Chimetown.Game.Talk;

/// <summary>Lines that all characters share. A sex is 0 for male and 1 for female.</summary>
public static partial class ChatManager
{
    const int Noon = 12 * SystemManager.Hour;

    static readonly string[] praise = ["就是这个味儿！", "幸福得要冒泡啦～", "明天还要再来一份！", "一下子就有精神了！"];
    static readonly string[] str_EatGood = ["Munch munch... Delicious!", .. praise];
    static readonly string[] str_DrinkGood = ["Gulp gulp...Delicious!", .. praise];
    static readonly string[] str_EatBad = ["他のにすればよかった", "这味道……还挺有想法的。"];

    /// <summary>The key of a line for a player who is the cat butler.</summary>
    public static string GetAisatuCat(int Sex) => (Dice.Chance(1 / 3f), Sex) switch
    {
        (true, _) => "何この猫？",
        (_, 0) => "エサはやらんぞ。俺は犬派だ。",
        _ => SystemManager.Instance.GameTime > Noon ? "猫ちゃん、元気？" : "猫ちゃん、おはよう。",
    };

    /// <summary>The key of a line for a player who is a child.</summary>
    public static string GetAisatuChild(int Sex) => (Dice.Chance(1 / 3f), Sex) switch
    {
        (true, _) => "君、迷子かな？",
        (_, 0) => "ここは小学生が来るところじゃねえぞ。",
        _ => "何で小学生が学校にいるの？",
    };

    public static string GetEatGood(int Sex) => Localize.FindChat(Dice.Pick(str_EatGood));

    public static string GetEatBad(int Sex) => Localize.FindChat(Dice.Pick(str_EatBad));

    public static string GetEatNotBad(int Sex) => Localize.FindChat("思ったよりもいい");

    public static string GetDrinkGood(int Sex) => Localize.FindChat(Dice.Pick(str_DrinkGood));
}
