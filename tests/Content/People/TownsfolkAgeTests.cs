/*
 * Gathers the character records found in templates and in the world scene, checks that each age
 * fits its body form, and puts each record to the romance rule against the five played characters.
 * Content must be registered and the initialisers run before anything is gathered.
 */
using Chimetown.Content;
using Chimetown.Content.World;
using Form = Chimetown.Game.Character.AllAges.Form;

namespace Chimetown.Tests;

/// <summary>Everyone the content makes, met by each of the five who can be played.</summary>
public class TownsfolkAgeTests : EngineTest
{
    /// <summary>
    /// Order matters: the test takes the first two as the pupils and the rest as the others.
    /// </summary>
    static readonly int[] PlayedIds = [48, 8, 100, 101, 144];

    [Fact]
    public void OnlyTwoPupilsAmongTheTownAndThePlayedMayBeSweethearts()
    {
        GameContent.Register();
        RuntimeInitializer.InitializeBeforeSceneLoad();
        // Costume and activity bodies are left out of the templates searched below.
        var worn = Enumerable.Range(0, BodyKind.CatButler + 1).SelectMany(CharaMakeManager.CostumesOf).Concat(CharacterBaseManager.ActivityBodyPaths)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        List<CharacterStatus> met =
        [
            .. Assets.Paths<Template>().Where(path => !worn.Contains(path))
                .SelectMany(path => Assets.Require<Template>(path).Root.GetAllInChildren<CharacterStatus>(includeInactive: true)),
            .. Scenes.BuildDetached(WorldScene.Name).Roots.SelectMany(root => root.GetAllInChildren<CharacterStatus>(includeInactive: true)),
        ];
        // Single throws if an id has no marked record or more than one.
        var played = PlayedIds.Select(id => met.Single(who => who.ID == id && who.BodyName.Contains(SystemManager.PlayerMark))).ToArray();
        var (pupils, others) = (played[..2], played[2..]);

        Assert.All(met, who => Assert.True(AllAges.Fits(who.Form, who.Age), $"{who.Owner.Path} is {who.Age} in a body of form {who.Form}"));
        // Each form must occur, so the rule is tried on all five.
        Assert.All(new[] { Form.Child, Form.Youth, Form.Grown, Form.Elder, Form.Creature }, form => Assert.Contains(met, who => who.Form == form));
        foreach (var who in met)
        {
            // The maker's bare records, with no body, are told by their age alone.
            var isPupil = who is { Form: Form.Youth or Form.Unknown, Age: 16 or 17, isMascot: false, isCatB: false };
            // Compares both ways, so a wrong refusal fails as surely as a wrong permission.
            Assert.All(pupils, player => Assert.True(isPupil == AllAges.AllowsRomance(who, player), $"{who.Owner.Path}, {who.Age}, with {player.BodyName}"));
            Assert.All(others, player => Assert.False(AllAges.AllowsRomance(who, player), $"{who.Owner.Path}, {who.Age}, with {player.BodyName}"));
        }
    }
}
