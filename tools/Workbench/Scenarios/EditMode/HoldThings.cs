/*
 * Tests what the items tab puts into hands and on tables, for the player and for two townspeople.
 * Play picks the pupils and places them near the player before the overlay opens, then goes
 * through umbrella, sharing, frying pan and removal, and ends with TableFood. The right hand stays
 * the chosen target until then, which the frying pan's check depends on. Held and Playing turn the
 * figure's parts into simple answers for the checks.
 */
using Chimetown.Content.Town;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>
/// Things held from the items tab: an umbrella in the right hand with its pose, the frying pan always in the left, a new item in
/// place of the old and the remove entry; table food only while seated; and the liked people round the player given the same.
/// </summary>
static class HoldThings
{
    [Scenario("hold-things")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        var friends = Friends(player);

        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Click("道具");
        player.OnPage("右手");
        player.Pick("雨伞");
        player.Frames(3);
        var me = player.Status;
        player.Expect(Held(me.HandRtrm) == Ware.Umbrella, "the umbrella is in the right hand");
        // The pose's component may be missing, so the pattern tests for it and names it in one
        // step.
        player.Expect(me.Get<GenericAnime>() is { IsActive: true } pose && Playing(pose, "kasa Umbrella"), "the umbrella's pose plays");
        player.Wait(1);
        player.Shot("umbrella");

        player.OnPage("也给他们");
        // The others are given theirs over a moment, so their hands are checked only after a wait.
        player.Wait(1.2f);
        foreach (var friend in friends) player.Expect(Held(friend.HandRtrm) == Ware.Umbrella, $"{friend.Owner.Name} is given an umbrella too");
        player.Shot("friends-umbrellas");
        player.OnPage("收回");
        player.Frames(2);
        foreach (var friend in friends) player.Expect(Held(friend.HandRtrm) is null, $"{friend.Owner.Name} gives it back");

        player.Pick("平底锅");
        player.Frames(3);
        player.Expect(Held(me.HandLtrm) == Ware.FryingPan, "the frying pan goes into the left hand, though the right is chosen");
        player.Expect(me.Get<GenericAnime>() is { IsActive: true } cooking && Playing(cooking, "kitche_fryingPan01"), "the frying pan's pose plays");
        // The pan goes left, yet the umbrella picked earlier was in the right hand, so this shows
        // that the old item was cleared as well.
        player.Expect(Held(me.HandRtrm) is null, "the right hand, the chosen target, is emptied for it");
        player.Wait(1);
        player.Shot("frying-pan");

        player.Pick("取下");
        player.Frames(2);
        player.Expect(Held(me.HandRtrm) is null, "the remove entry empties the right hand");

        TableFood(player, me);
    }

    /// <summary>Two townspeople who like the player, close by.</summary>
    static CharacterStatus[] Friends(Player player)
    {
        var me = player.Status;
        // Keeps characters with an ID from 1 to 96 who are neither the player nor dancing. Two
        // with the same name count once, and the check below stops the scenario if fewer than two
        // remain.
        var near = Scenes.FindAll<CharacterAI>().Select(brain => brain.Require<CharacterStatus>())
            .Where(who => who != me && who.ID is > 0 and <= 96 && who.Owner.Tag != "Player" && who.Get<DanceGeneric>() is null)
            .DistinctBy(StatusManager.GetName).Take(2).ToArray();
        player.Expect(near.Length == 2, "two pupils are about");
        // Offsets along the world's axes. The player was placed with heading 0, so positive z lies
        // ahead of her, and the turn of 180 degrees makes the two face back.
        Vector3[] places = [new(-1.4f, 0, 1.6f), new(-2.8f, 0, 2.2f)];
        foreach (var (who, place) in near.Zip(places))
        {
            who.Require<CharacterMotor>().Place(player.Position + place, Quaternion.Euler(0, 180, 0));
            // Liking is stored per character ID; this sets what each pupil feels for the player,
            // so that they count among those who are given things.
            who.Likability[me.ID] = 30;
        }

        player.Wait(.5f);
        return near;
    }

    /// <summary>A dish is laid only before someone seated: first standing, nothing; then on a chair placed from the props.</summary>
    static void TableFood(Player player, CharacterStatus me)
    {
        player.OnPage("桌上");
        player.Pick("烤鱼");
        player.Frames(2);
        player.Expect(Scenes.FindAll<ItemEquipTable>().Count == 0, "standing, no dish is laid");

        player.OnPage("小道具");
        player.OnPage("家具");
        player.Pick("餐桌椅");
        player.Frames(3);
        // Walking needs the overlay closed, so it is left here and opened again once she sits.
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");
        // The table was placed last, so it is at the end of the list, and its seat is found among
        // its children.
        var seat = CanvasCharaEditManager.Instance!.PropslistObjs[^1].GetInChildren<SitObject>(true)!;
        player.WalkTo(seat.Transform.Position, .6f);
        // Holds E until the sitting component is active, with 6 as the limit of the wait.
        player.HoldUntil(() => me.Get<Sit>() is { IsActive: true }, "the player sits at the dining table", 6, Key.E);
        player.Wait(1.5f);

        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens again");
        player.Click("道具");
        player.OnPage("桌上");
        player.Pick("烤鱼");
        player.Frames(3);
        player.Expect(Scenes.FindAll<ItemEquipTable>().Count == 1, "seated, the dish is laid before the player");
        player.Wait(.5f);
        player.Shot("table-food");
    }

    /// <summary>
    /// A pose may play on the whole body, the upper body or a single arm, so the name is looked for
    /// in all four states.
    /// </summary>
    static bool Playing(GenericAnime pose, string name) =>
        ((string[])[pose.m_BaseStateName, pose.m_UpperBodyStateName, pose.m_RightArmStateName, pose.m_LeftArmStateName]).Contains(name);

    /// <summary>
    /// Any missing link gives null: no hand, nothing held in it, or an item without its ItemSub. A
    /// comparison with a ware is then false, and an empty hand can be tested with is null.
    /// </summary>
    static Ware? Held(Transform? hand) => hand?.Owner.GetInChildren<ItemEquipPosemode>()?.Get<ItemSub>()?.objType;
}
