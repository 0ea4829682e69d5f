/*
 * Plays one appearance scenario across two runs of the game. Play dresses the girl in the maker,
 * starts a game, restyles her and then a friend through the same overlay, and saves. It then
 * restarts into Continue, which loads the save and repeats the checks on bodies found afresh. Only
 * the constants and a short text note reach the second run, so whatever else Continue compares
 * against must be in that note. Colours are read from the first material of the mesh, so a check
 * covers what is drawn and not just the stored number.
 */
using System.Globalization;
using Chimetown.Content.Town;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Workbench;

/// <summary>
/// The appearance panel recolours the player's glasses and hair, picks her eyes and steps her costume's design, and recolours a
/// friend's hair through the talk menu's 编辑. After a save and a continue only the player's own choices are there.
/// </summary>
static class LooksKept
{
    /// <summary>
    /// These are indexes, not colours: the same number names the button to click and looks up the
    /// expected result. 64 gives "Colour 64" and GetChangeColor(64), or GetClothColor(64) for
    /// clothes, and 6 gives "Eye 6" and Irises[6].
    /// </summary>
    const int Blue = 64, Red = 14, Pink = 90, Eyes = 6, ThreeDesigns = 53, Glasses = 3;

    [Scenario("looks-kept")]
    static void Play(Player player)
    {
        // Dressing comes first because the later steps need the glasses to recolour and the
        // costume with several designs to step through.
        Dress(player);
        player.StartNewGame();
        player.Expect(player.World.m_CharaNum == BodyKind.Girl, "the game starts as the girl");
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        var friend = Friend(player);
        // Read before anything is recoloured, as this is the value the second run expects to find
        // again.
        var friendsHair = HairColour(friend.Owner);

        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Shot("appearance");
        Colour(player, "眼镜", Blue);
        Colour(player, "头发", Red);
        player.Click("眼睛");
        player.Click($"Eye {Eyes}");
        player.Click("换个花样");
        var me = player.World.m_Character;
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Blue), CharaMakeManager.Worn(me, Item.Glasses)!.m_mate[0].Color, "the glasses turn blue");
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Red), HairColour(me), "the hair turns red");
        // Designs count from 0, so one press of the button gives 1, the same index that Continue
        // looks up in Offsets.
        player.ExpectEqual(1, CharaMakeManager.MateUVOffsetNum[BodyKind.Girl, ThreeDesigns], "the costume's second design");
        player.Shot("restyled");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");

        player.OpenTalk();
        player.Click("编辑");
        // Being open is not enough here: the overlay must also have the friend as its subject, or
        // the colours below would go to someone else.
        player.WaitUntil(() => CanvasCharaEditManager.isActive && CanvasCharaEditManager.Instance!.EditChara == friend.Owner, "the overlay edits the friend");
        Colour(player, "头发", Pink);
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Pink), HairColour(friend.Owner), "the friend's hair turns pink");
        Colour(player, "衣服", Blue);
        player.ExpectEqual(CharaMakeManager.GetClothColor(Blue), ClothColour(friend.Owner), "the friend's clothes turn blue");
        // HairColor keeps the palette index, so it must still be 14 and not the friend's 90.
        player.ExpectEqual(Red, CharaMakeManager.HairColor[BodyKind.Girl], "the player's hair colour is still the one kept");
        player.ShotFromSide(player.World.m_CameraController, "friend-pink", 140);
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");

        player.SaveGame();
        // The note is the friend's ID and three colour channels, parted by spaces. The invariant
        // culture writes a decimal point on every machine, which is what Continue parses.
        player.Restart(Continue, string.Create(CultureInfo.InvariantCulture, $"{friend.ID} {friendsHair.R} {friendsHair.G} {friendsHair.B}"));
    }

    static void Continue(Player player)
    {
        var note = player.Note;
        // A note of "12 0.2 0.1 0.05" gives the ID 12 and the channels [0.2, 0.1, 0.05].
        var (id, hair) = (int.Parse(note.Split(' ')[0]), note.Split(' ')[1..].Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray());
        player.OpenTitle();
        player.ContinueGame();
        var me = player.World.ChangeCharacter[BodyKind.Girl];
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Blue), CharaMakeManager.Worn(me, Item.Glasses)!.m_mate[0].Color, "the glasses are still blue");
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Red), HairColour(me), "the hair is still red");
        player.ExpectEqual(Eyes, CharaMakeManager.EyeColorNum[BodyKind.Girl], "the eyes are kept");
        var iris = me.GetInChildren<EyeVariants>(true)!;
        player.Expect(iris.Require<Renderer>().Material == iris.Irises[Eyes], "the eyes show the colour picked");
        player.ExpectEqual(1, CharaMakeManager.MateUVOffsetNum[BodyKind.Girl, ThreeDesigns], "the design is kept");
        var info = me.Require<MaterialChangeColorInfo>();
        // The stored number was checked above; this checks that the loaded costume's material
        // really uses it.
        player.ExpectEqual(info.Offsets[1], info.m_mate[0].TextureOffset, "the costume shows its second design");

        // Objects from the first run are gone, so the friend is found by the noted ID, among those
        // who have a CharacterAI.
        var friend = Scenes.FindAll<CharacterStatus>().First(who => who.ID == id && who.Get<CharacterAI>() is not null);
        var colour = HairColour(friend.Owner);
        // The three channel differences are added up: .003 in each makes .009 and passes, .004 in
        // each makes .012 and fails.
        player.Expect(colour != CharaMakeManager.GetChangeColor(Pink) && Math.Abs(colour.R - hair[0]) + Math.Abs(colour.G - hair[1]) + Math.Abs(colour.B - hair[2]) < .01f,
            "the friend's hair has its own colour again");
        // The note carries no clothes colour, so this asks only that the blue is gone.
        player.Expect(ClothColour(friend.Owner) != CharaMakeManager.GetClothColor(Blue), "and so have the friend's clothes");
        player.Shot("continued");
    }

    /// <summary>The girl in the maker: a costume of three designs, and glasses.</summary>
    static void Dress(Player player)
    {
        player.OpenTitle();
        player.Click("装扮角色");
        player.WaitUntil(() => CharaMakeManager.Instance?.Preview is not null && !FadeManager.Instance.isFading, "the maker has opened");
        player.Wait(.5f);
        Wear(player, $"Cloth {ThreeDesigns}");
        player.Click("眼镜");
        Wear(player, $"Glasses {Glasses}");
        player.Click("完成");
        player.WaitUntil(() => player.IsOnTitle, "the title is back");
    }

    static void Wear(Player player, string cell)
    {
        player.ScrollToAndClick(cell);
        // CanClick looks just once, so the unlock prompt gets three frames to appear. A cell that
        // needs no unlocking skips the video.
        player.Frames(3);
        if (player.CanClick("看短片解锁"))
        {
            player.Click("看短片解锁");
            player.WatchVideo();
        }

        player.Wait(.5f);
    }

    /// <summary>A pupil with hair of its own colour who likes the player enough to be edited, just in front of her.</summary>
    static CharacterStatus Friend(Player player)
    {
        var me = player.Status;
        // OfType drops the brains that have no status, and First throws if nobody fits.
        var friend = Scenes.FindAll<CharacterAI>().Select(brain => brain.Get<CharacterStatus>()).OfType<CharacterStatus>()
            .First(who => who != me && who.ID is > 0 and <= 96 && who.Owner.Tag != "Player" && !player.World.ChangeCharacter.Contains(who.Owner)
                && who.Owner.Active && who.GetInChildren<HairScript>(true) is not null);
        friend.Likability[me.ID] = 30;
        // Stands the friend .9 m along the world's forward and turned back by 180 degrees, which
        // is face to face only because Play placed the player at yaw 0.
        friend.Require<CharacterMotor>().Place(player.Position + (Vector3.Forward * .9f), Quaternion.Euler(0, 180, 0));
        player.Wait(1);
        return friend;
    }

    static void Colour(Player player, string part, int colour)
    {
        player.ScrollToAndClick(part);
        player.ScrollToAndClick($"Colour {colour}");
    }

    static Color ClothColour(SceneObject body) => body.Find("Mesh/Body")!.Require<Renderer>().Materials[0]!.Color;

    static Color HairColour(SceneObject body) => body.GetInChildren<HairScript>(true)!.GetInChildren<Renderer>(true)!.Materials[0]!.Color;
}
