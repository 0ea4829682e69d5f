using Chimetown.Content.People;
using Chimetown.Content.Town;
using ConversationType = Chimetown.Game.Talk.ChatManager.ConversationType;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Townsfolk;

/// <summary>
/// Pairs who talk things over between themselves when the player comes up to them: the tax office's staff and callers, two friends
/// making up outside the café, the noodle shop's cooks, and the robbers' two look-outs on the road to the tunnel.
/// </summary>
public static class Conversations
{
    /// <summary>Metres between the two of a pair, well inside the distance at which they find each other.</summary>
    const float Apart = 1.3f;

    static Landmark Hall(int floor) => Landmarks.TaxOfficeHalls[floor];

    /// <summary>Each pair: its conversation, where it stands, and the leader's and the other's kind and costume.</summary>
    static (ConversationType Type, Landmark At, FigureKind Lead, string? LeadCostume, FigureKind Other, string? OtherCostume)[] Pairs =>
    [
        (ConversationType.MoneyA, Hall(0).Beside((-3.2f, 0, -1.5f)), FigureKind.Man, "Boku_Body_SuitsColor", FigureKind.Man, "Boku_Body_SuitsColor"),
        (ConversationType.MoneyD, Hall(0).Beside((3.2f, 0, -1.5f)), FigureKind.Elder, null, FigureKind.Woman, "Boku_Body_SuitsColor"),
        (ConversationType.MoneyC, Hall(1).Beside((-3.2f, 0, -1.5f)), FigureKind.Woman, null, FigureKind.Man, "Boku_Body_SuitsColor"),
        (ConversationType.MoneyE, Hall(2).Beside((3.2f, 0, -1.5f)), FigureKind.Man, "Boku_Body_SuitsColor", FigureKind.Man, null),
        (ConversationType.MoneyB, Robbers.Lookout.Beside((0, 0, 7)), FigureKind.Man, "Boku_Body_Ninja", FigureKind.Man, "Boku_Body_Ninja"),
        (ConversationType.MoneyJ, Shops.Cafe.Door.Beside((2.8f, 0, 2.2f)), FigureKind.Man, null, FigureKind.Woman, null),
        (ConversationType.HotpotA, Shops.Noodles.Door.Beside((2.6f, 0, 1.6f), 180), FigureKind.Man, "Boku_Body_Cock", FigureKind.Woman, "Boku_Body_Cock"),
    ];

    public static void Add(Scene scene, SystemManager world)
    {
        var people = scene.Add("Conversations");
        foreach (var (i, (type, at, lead, leadCostume, other, otherCostume)) in Pairs.Index())
        {
            Member(people, type, 0, at.Beside((-Apart / 2, 0, 0), 90), lead, leadCostume, 150 + i * 2);
            Member(people, type, 1, at.Beside((Apart / 2, 0, 0), -90), other, otherCostume, 151 + i * 2);
        }
    }

    /// <summary>One of a pair; member 0 leads and paces the steps.</summary>
    static void Member(SceneObject people, ConversationType type, int member, Landmark at, FigureKind kind, string? costume, int number)
    {
        var female = kind == FigureKind.Woman;
        var looks = Looks.Varied(kind, number, female);
        if (costume is not null) looks = looks with { Outfit = Wardrobe.Costume.At(costume).Outfit, Main = null, Second = null };
        var record = new CharacterStatus
        {
            ID = -1, Name = TownsfolkNames.For(kind, female, number), Sex = female ? 1 : 0,
            Age = kind == FigureKind.Elder ? Ages.Typical(kind, number) : 28 + number % 30, Stature = female ? 160 : 172,
        };
        var who = Population.Dress(people, looks, $"Conv_{type}_{member + 1}_{(female ? "MobGirl" : "MobMan")}", record, PurposeMode.People, at);
        who.Add(new ChatChange { ForConversation = true, ctype = type, ConvMemberNum = member });
    }
}
