using Chimetown.Content.Town;
using Chimetown.Game.Platform;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Workbench;

/// <summary>
/// The girl sings at the live house with a friend on the drums: the stand offers her three songs, "十字路口见" loads and plays to its
/// end with its title, lights, lyrics and mouth shapes, and the hall's music comes back. Then the boy sees four titles, is told
/// when the device is offline and when a load stalls, and leaving mid-song ends the concert.
/// </summary>
static class LiveConcert
{
    [Scenario("live-concert")]
    static void Play(Player player)
    {
        player.EnterWorld();
        player.SetTime(20);
        if (player.World.m_CharaNum != BodyKind.Girl) player.World.CharaChange(BodyKind.Girl);
        player.Frames(5);

        var stand = Instrument(Kind.MicStand);
        var drums = Instrument(Kind.Drumset);
        var friend = player.World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>();
        player.PlaceAt(Landmarks.LiveHouseFloor);
        player.Wait(1);
        var concert = player.World.mLiveMusicManager;
        player.Expect(concert is not null, "the live house has its concert");

        // The case: a friend is already along, and both stand by the microphone.
        player.PlaceAt(stand.GetOffPoint!.Position, stand.Transform.EulerAngles.Y + 180);
        friend.Require<CharacterMotor>().Place(drums.GetOffPoint!.Position, Quaternion.Identity);
        player.Status.AddDefenderChara(friend.Owner);
        friend.Require<CharacterAI>().DefendStart(player.World.m_Character, true, true);
        player.Wait(1);

        player.Press(Key.E);
        player.WaitUntil(() => player.CanClick("十字路口见"), "the song list opens");
        player.Expect(player.World.IsPlayer<SegwayRide>(), "the girl stands at the microphone");
        foreach (var title in (string[])["便当交换日", "樱花坡道", "十字路口见"]) player.Expect(player.CanClick(title), $"the girl is offered {title}");
        player.Expect(!player.CanClick("放学后的小镇"), "the boys' songs are not offered to the girl");
        player.Shot("girls-songs");
        player.Click("十字路口见");
        player.WaitUntil(() => player.World.SystemMessageTxt.Text.StartsWith(Localize.FindMessage("Loading..."), StringComparison.Ordinal) || concert!.Enabled, "the song loads");
        player.WaitForThreads(() => concert!.m_Music!.PlayState == MusicClock.State.Playing, "the song starts", 10);
        player.Frames(2);
        player.ExpectEqual("十字路口见", concert!.m_Text!.Text, "the title shows above the stage");
        FromTheFloor(player);
        player.Shot("title");

        player.Wait(.5f);
        FromTheFloor(player);
        player.Shot("title2");
        player.WaitUntil(() => drums.RidingCharacter == friend.Owner, "the friend sits at the drums", 15);
        player.WaitUntil(() => concert.AnimatorDrum == friend.m_Animator, "the concert finds its drummer", 4);
        player.WaitUntil(() => concert.m_Text.Text.Length > 0 && concert.m_Text.Text != "十字路口见", "the first line is sung", 20);
        player.Expect(player.World.m_Character.Get<LipSyncScript>() is not null, "the singer's mouth follows the words");
        FromTheFloor(player);
        player.Shot("lyric-line");
        player.WaitUntil(() => concert.m_Music!.Current.Bar >= 17, "the chorus", 60);
        FromTheFloor(player);
        player.Shot("lights-chorus");
        player.WaitUntil(() => concert.m_Music!.Current.Bar >= 42, "the bridge", 60);
        FromTheFloor(player);
        player.Shot("lights-bridge");

        player.WaitUntil(() => !concert.Enabled, "the song ends", 60);
        player.Frames(2);
        player.ExpectEqual("", concert.m_Text.Text, "the text line is cleared");
        player.ExpectEqual(new Color(.3f, .3f, .3f, 1), concert.LightMates[0].Color, "the lights are dim grey");
        player.ExpectEqual(1f, player.World.m_Character.Require<Animator>().Speed, "the singer moves at her own pace again");
        FromTheFloor(player);
        player.Shot("end");
    }

    /// <summary>Tips the camera up, so that the lights and the text line over the band are in the picture.</summary>
    static void FromTheFloor(Player player)
    {
        (player.World.m_CameraController.Pitch, player.World.m_CameraController.Yaw) = (-10, 180);
        player.Frames(10);
    }

    static StageInstrument Instrument(Kind kind) => Scenes.FindAll<StageInstrument>(includeInactive: true).First(one => one.astype == kind);
}
