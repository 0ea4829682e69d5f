/*
 * Checks the path from choosing a song at the stand to the concert on stage and its end.
 * SongDLTrigger looks up the record for a body kind and number, fetches its clip and starts the
 * LiveMusicManager registered on World; a fetched key is kept in SettingManager.loadedAssets. The
 * constructor wires these together over a registered test clip, and the remaining tests cover
 * volume zones, the microphone stand and what ResetLive leaves behind.
 */
using Chimetown.Content.World;
using Chimetown.Game.Platform;

namespace Chimetown.Tests;

public sealed class LiveConcertTests : WorldTest
{
    const string Song = "concert-test-song";

    readonly LiveMusicManager concert;
    readonly SongDLTrigger songs;

    public LiveConcertTests()
    {
        // Three seconds of two-channel silence, registered under the local content folder so that
        // the song's path resolves.
        Assets.Register(LocalContentService.Folder + Song, () => new AudioClip(3, () => new float[3 * AudioClip.SampleRate * 2]));
        var stage = new SceneObject("Stage").Spawn();
        concert = stage.Add(new LiveMusicManager { m_Music = stage.Add<MusicClock>(), m_Text = new SceneObject().Spawn().Add<Label>() });
        World.mLiveMusicManager = concert;
        SongDLTrigger.SongData Record(string path) => new() { title = "10", path = path };
        // The lists differ in length, three against four, so a title count shows which one was
        // used. The path "missing" has no clip registered here, which gives a record that exists
        // but cannot be fetched.
        songs = new SceneObject().Spawn().Add(new SongDLTrigger
        {
            key = "Songs", songDataGirl = [Record(Song), Record(Song), Record("missing")], songDataBoy = [Record(Song), Record(Song), Record(Song), Record(Song)],
        });
        // The list is static, so keys saved by an earlier test would make a song look fetched
        // already.
        SettingManager.loadedAssets.Clear();
        Frames(2);
    }

    /// <summary>
    /// Both girl kinds get the three records, and the other kinds tested get the four. The stored
    /// title "10" is a key that comes out as the displayed name.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Girl, 3)]
    [InlineData(BodyKind.ChildGirl, 3)]
    [InlineData(BodyKind.Boy, 4)]
    [InlineData(BodyKind.ChildBoy, 4)]
    [InlineData(BodyKind.CatButler, 4)]
    public void TheStandOffersTheListOfTheSingersKind(int kind, int titles)
    {
        Assert.Equal(titles, songs.GetSongDataTitles(kind).Length);
        Assert.All(songs.GetSongDataTitles(kind), title => Assert.Equal("十字路口见", title));
    }

    // A number beyond the list once threw as its record was taken; it now fails plainly, and nothing is saved.
    [Theory]
    [InlineData(BodyKind.Girl, 0, true, false, null)]
    [InlineData(BodyKind.Boy, 3, true, false, null)]
    [InlineData(BodyKind.Girl, 3, true, false, "加载失败")]
    [InlineData(BodyKind.Boy, 9, true, false, "加载失败")]
    [InlineData(BodyKind.Girl, -1, true, false, "")]
    [InlineData(BodyKind.Girl, 0, false, false, "没有网络")]
    [InlineData(BodyKind.Girl, 0, true, true, "连接超时")]
    [InlineData(BodyKind.Girl, 2, true, false, "连接超时")]
    public void AChosenSongStartsTheConcertOrEndsWithItsMessage(int kind, int number, bool online, bool stalls, string? message)
    {
        (WebCall.NetworkReachable, ((LocalContentService)LocalContentService.Current!).Stalls) = (online, stalls);
        // Number 3 is the case that tells the lists apart: it is the last record for a boy and one
        // beyond the end for a girl.
        songs.StartDownload(kind, number);

        // "Load failed" stays up for 5 s; the windows until they are closed.
        Seconds(message == "连接超时" ? 11 : 4);
        // This switch is static; it is set back before the asserts, so a failing one cannot leave
        // later tests offline.
        WebCall.NetworkReachable = true;

        var started = message is null;
        Assert.Equal(started, concert.Init);
        Assert.Equal(started, songs.CheckLoadedAssets("Songs"));
        if (started) Assert.Equal((kind, number), ((int)concert.charanum, (int)concert.songnum));
        // An empty message stands for a choice that starts nothing, with no text to look for; null
        // stands for a song that starts.
        if (message is { Length: > 0 }) Assert.True(UiQuery.Shows(message), $"shows {message}");
    }

    [Fact]
    public void ASongFetchedBeforeReachesTheStageTheNextFrameAndTheKeyIsSavedOnce()
    {
        songs.StartDownload(BodyKind.Girl, 0);
        Seconds(1);
        // The stage must be cleared first, or the concert would still be enabled from the first
        // start and the next asserts would prove nothing.
        concert.ResetLive();
        songs.StartDownload(BodyKind.Girl, 0);
        // Even a song already fetched is not started within the call itself, but a frame later.
        Assert.False(concert.Enabled);
        Frames(1);
        Assert.True(concert.Enabled);
        Assert.Single(SettingManager.loadedAssets, group => group.key == "Songs");
    }

    /// <summary>
    /// With OnEnter the volume drops to .4 on the way in and stays there after leaving; without it,
    /// entering leaves the volume at 1 and leaving sets .4.
    /// </summary>
    [Theory]
    [InlineData(true, .4f, .4f)]
    [InlineData(false, 1, .4f)]
    public void AVolumeZoneSetsTheConcertsVolumeAsTheCameraEntersOrLeaves(bool onEnter, float inside, float outside)
    {
        var far = new Vector3(500, 50, 500);
        var zone = new SceneObject("Doors").Spawn();
        zone.Transform.Position = far;
        zone.Add(new BoxCollider { Size = new(4, 4, 4), IsZone = true });
        zone.Add(new VolumeChangeTrigger { mMusicClock = concert.m_Music, vol = .4f, OnEnter = onEnter });
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag }.Spawn();
        eye.Transform.Position = far + new Vector3(20, 0, 0);
        eye.Add(new SphereCollider { Radius = .2f, IsZone = true });
        // The eye begins 20 units off, well outside the zone's half width of 2, so the next move
        // is a true entry.
        Frames(3);

        eye.Transform.Position = far;
        Frames(3);
        Assert.Equal(inside, concert.m_Music!.Volume);
        eye.Transform.Position = far + new Vector3(20, 0, 0);
        Frames(3);
        Assert.Equal(outside, concert.m_Music.Volume);
    }

    [Fact]
    public void SteppingDownFromTheStandGivesBackThePaceAndWithdrawsItsOffer()
    {
        var stand = LiveHouseStage.Alone(SystemManager.ActionSwitchType.MicStand);
        // Put within .6 of the player, so that the stand's prompt is offered and the key press
        // mounts it.
        stand.Owner.Transform.Position = Player.Transform.Position + new Vector3(0, 0, -.6f);
        stand.Owner.Spawn();
        Frames(3);
        Press(Key.E);
        Assert.Same(stand, World.m_Character.Get<SegwayRide>()?.Vehicle);
        // A pace other than 1, so that the getting off has something to give back.
        World.m_Character.Require<Animator>().Speed = .3f;

        // A song's start withdraws the prompt, and the ride arms it again for the way down.
        World.ActionCancel();
        Frames(2);
        Press(Key.E);
        Frames(3);
        Assert.Null(World.m_Character.Get<SegwayRide>()?.Vehicle);
        Assert.Equal(1, World.m_Character.Require<Animator>().Speed);
        Assert.False(World.Action_SwitchSelectON);
    }

    [Fact]
    public void ADamagedListOfFetchedContentIsSetAsideAndTheSongStillPlays()
    {
        // Unreadable text in place of the saved list: loading must move it to a ".damaged" file
        // and carry on, not stop the song.
        DataFolder.WriteText("Saves/SystemLoadedAssets.txt", "\u0001 not a list {");
        SettingManager.LoadLoadedAssets();
        songs.StartDownload(BodyKind.Girl, 0);
        Seconds(1);

        Assert.True(concert.Init);
        Assert.True(DataFolder.Exists("Saves/SystemLoadedAssets.txt.damaged"));
        // Loaded again from disk, so the key must have been written to a fresh, readable list.
        SettingManager.LoadLoadedAssets();
        Assert.True(songs.CheckLoadedAssets("Songs"));
    }

    [Fact]
    public void TheEndGivesTheSingerTheirPaceBackAndSlowsOnlyThoseStillPlaying()
    {
        songs.StartDownload(BodyKind.Girl, 0);
        Seconds(1);
        var singer = World.m_Character.Require<Animator>();
        var walkedOff = new SceneObject().Spawn().Add(new Animator { Speed = .7f });
        var houseDrummer = new SceneObject().Spawn().Add<Animator>();
        (concert.AnimatorGuitar, concert.HouseDrum) = (walkedOff, houseDrummer);
        singer.Speed = .3f;

        concert.ResetLive();

        Assert.Equal((1f, .7f, .012f), (singer.Speed, walkedOff.Speed, houseDrummer.Speed));
        Assert.Null(concert.AnimatorGuitar);
        // The end also lets go of the clip's decoded samples, which would otherwise stay in
        // memory.
        Assert.False(concert.m_Music!.Sections[0].Clip!.HoldsSamples);
    }
}
