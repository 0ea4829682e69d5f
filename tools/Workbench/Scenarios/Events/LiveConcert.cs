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
        var concert = player.World.mLiveMusicManager;
        player.Expect(concert is not null, "the live house has its concert");

        // At the door the hall's own content is offered, and fetched.
        var door = concert!.DLtrigger!;
        player.PlaceAt(door.Transform.Position, Landmarks.LiveHouseDoor.Yaw + 180);
        player.Press(Key.E);
        player.WaitUntil(() => player.CanClick("确定"), "the door offers the hall's content");
        player.Click("确定");
        player.WaitUntil(door.Success, "the hall's own track is fetched", 5);
        player.PlaceAt(Landmarks.LiveHouseFloor);
        player.Wait(1);
        player.Expect(player.World.Sound_BGM_MainID == SystemManager.BGM_MainID.LiveHouse, "the hall's music plays inside");
        player.Expect(SoundManager.Instance!.bgmSource.Clip == concert.GetAudioClip(), "the hall plays its own track");

        // The case: a friend is already along, and both stand by the microphone.
        player.PlaceAt(ConcertView.InFrontOf(stand), stand.Transform.EulerAngles.Y + 180);
        friend.Require<CharacterMotor>().Place(drums.GetOffPoint!.Position, Quaternion.Identity);
        player.Status.AddDefenderChara(friend.Owner);
        friend.Require<CharacterAI>().DefendStart(player.World.m_Character, true, true);
        player.Wait(1);

        player.Press(Key.E);
        player.WaitUntil(() => player.CanClick("十字路口见"), "the song list opens");
        player.Expect(player.World.IsPlayer<SegwayRide>(), "the girl stands at the microphone");
        foreach (var title in (string[])["便当交换日", "樱花坡道", "十字路口见"]) player.Expect(player.CanClick(title), $"the girl is offered {title}");
        player.Expect(!player.CanClick("放学后的小镇"), "the boys' songs are not offered to the girl");
        // The singer is seen from the floor in front, looking up at the stage, not down at the boards from behind.
        var eye = player.World.m_Camera.Transform;
        player.Expect(eye.Forward.Y > -.3f && Vector3.Dot(eye.Position - stand.RidePoint!.Position, stand.RidePoint.Forward) > 3,
            $"the camera faces the stage from the floor (looking {eye.Forward})");
        player.Shot("girls-songs");
        player.Click("十字路口见");
        player.WaitUntil(() => player.World.SystemMessageTxt.Text.StartsWith(Localize.FindMessage("Loading..."), StringComparison.Ordinal) || concert!.Enabled, "the song loads");
        player.WaitForThreads(() => concert!.m_Music!.PlayState == MusicClock.State.Playing, "the song starts", 10);
        player.Frames(2);
        player.ExpectEqual("十字路口见", concert!.m_Text!.Text, "the title shows above the stage");
        ShotFromTheFloor(player, "title");

        player.WaitUntil(() => drums.RidingCharacter == friend.Owner, "the friend sits at the drums", 15);
        player.WaitUntil(() => concert.AnimatorDrum == friend.m_Animator, "the concert finds its drummer", 4);
        player.WaitUntil(() => concert.m_Text.Text.Length > 0 && concert.m_Text.Text != "十字路口见", "the first line is sung", 20);
        player.Expect(player.World.m_Character.Get<LipSyncScript>() is not null, "the singer's mouth follows the words");
        player.Expect(!SoundManager.Instance!.bgmSource.IsPlaying, "the hall's music stops for the song");
        ShotFromTheFloor(player, "lyric-line");
        player.WaitUntil(() => concert.m_Music!.Current.Bar >= 17, "the chorus", 60);
        ShotFromTheFloor(player, "lights-chorus");
        player.WaitUntil(() => concert.m_Music!.Current.Bar >= 42, "the bridge", 60);
        ShotFromTheFloor(player, "lights-bridge");

        player.WaitUntil(() => !concert.Enabled, "the song ends", 60);
        player.Frames(2);
        player.ExpectEqual("", concert.m_Text.Text, "the text line is cleared");
        player.ExpectEqual(new Color(.3f, .3f, .3f, 1), concert.LightMates[0].Color, "the lights are dim grey");
        player.ExpectEqual(1f, player.World.m_Character.Require<Animator>().Speed, "the singer moves at her own pace again");
        player.Expect(SoundManager.Instance.bgmSource.Clip == concert.GetAudioClip(), "the hall's own track plays again");
        player.Expect(!concert.m_Music!.Sections[0].Clip!.HoldsSamples, "the song's samples are freed");
        ShotFromTheFloor(player, "end");
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<SegwayRide>(), "the girl steps off the stand");
        player.Expect(player.World.m_Character.Require<Animator>().Speed == 1, "off the stand, the girl walks at her own pace");

        // The friend goes home, and the boy takes his turn at the microphone.
        friend.Get<SegwayRide>()?.StopAbility();
        player.Status.RemoveDefenderChara(friend.Owner);
        friend.Require<CharacterMotor>().Place(Landmarks.LiveHouseFloor.Position, Quaternion.Identity);
        player.Frames(5);
        AsTheBoy(player, concert, stand);
    }

    /// <summary>The boy's four titles; offline and stalled loads; and a song ended by walking out of the hall.</summary>
    static void AsTheBoy(Player player, LiveMusicManager concert, StageInstrument stand)
    {
        player.World.CharaChange(BodyKind.Boy);
        player.Frames(5);
        var service = (LocalContentService)LocalContentService.Current!;
        service.ClearCache();
        void Choose(string title)
        {
            // Choosing again: down from the stand, and up again.
            if (player.World.IsPlayer<SegwayRide>()) player.Press(Key.E);
            player.WaitUntil(() => !player.World.IsPlayer<SegwayRide>(), "the boy steps down");
            player.PlaceAt(ConcertView.InFrontOf(stand), stand.Transform.EulerAngles.Y + 180);
            player.Press(Key.E);
            player.WaitUntil(() => player.CanClick(title), "the boy's song list opens");
            player.Click(title);
        }

        player.PlaceAt(ConcertView.InFrontOf(stand), stand.Transform.EulerAngles.Y + 180);
        player.Press(Key.E);
        player.WaitUntil(() => player.CanClick("放学后的小镇"), "the boy's song list opens");
        foreach (var title in (string[])["放学后的小镇", "一百分的晴天", "九月的风", "八点的钟声"]) player.Expect(player.CanClick(title), $"the boy is offered {title}");
        player.Shot("boys-songs");

        WebCall.NetworkReachable = false;
        player.Click("九月的风");
        player.WaitUntil(() => UiQuery.Shows(Localize.FindMessage("Offline : Can't connect")), "offline, the stand says so", 5);
        player.Shot("offline");
        WebCall.NetworkReachable = true;
        player.Click("知道了");

        service.Stalls = true;
        Choose("八点的钟声");
        player.WaitUntil(() => UiQuery.Shows(Localize.FindMessage("Time out")), "a stalled load times out", 12);
        player.Expect(!concert.Enabled, "nothing plays after a stall");
        player.Shot("time-out");
        service.Stalls = false;
        player.Click("知道了");

        Choose("放学后的小镇");
        player.WaitForThreads(() => concert.m_Music!.PlayState == MusicClock.State.Playing, "the boy's song starts", 10);
        player.WaitUntil(() => concert.m_Music!.Current.Bar >= 12, "the boy sings", 30);
        ShotFromTheFloor(player, "boy-sings");

        // Out of the door mid-song: the concert ends and the street's music comes back.
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<SegwayRide>(), "the boy steps off the stand");
        player.PlaceAt(Landmarks.LiveHouseSteps.Beside((0, 0, -6), 0));
        player.WaitUntil(() => !concert.Enabled, "leaving the hall ends the concert", 3);
        player.Expect(concert.DLtrigger!.GetAudioClip(0) is null, "the hall's content is given back");
        player.ExpectEqual(new Color(.3f, .3f, .3f, 1), concert.LightMates[1].Color, "the lights are reset");
        player.Wait(1);
        player.Expect(player.World.Sound_BGM_MainID != SystemManager.BGM_MainID.LiveHouse, "the street's music plays again");
        player.Shot("left-the-hall");
    }

    /// <summary>A picture from the middle of the floor, where the crowd sees the stage, the lights and the words over the band.</summary>
    static void ShotFromTheFloor(Player player, string name)
    {
        var (follow, eye) = (player.World.m_CameraController, player.World.m_Camera.Transform);
        var (position, rotation) = (eye.Position, eye.Rotation);
        follow.Enabled = false;
        eye.Position = Landmarks.LiveHouseFloor.Position + new Vector3(0, 1.6f, 0) - (Landmarks.LiveHouseFloor.Rotation * new Vector3(0, 0, 1.5f));
        eye.LookAt(Instrument(Kind.MicStand).Transform.Position + new Vector3(0, 2.4f, 0));
        player.Frames(2);
        player.Shot(name);
        (eye.Position, eye.Rotation) = (position, rotation);
        follow.Enabled = true;
        player.Frames(1);
    }

    static StageInstrument Instrument(Kind kind) => Scenes.FindAll<StageInstrument>(includeInactive: true).First(one => one.astype == kind);
}
