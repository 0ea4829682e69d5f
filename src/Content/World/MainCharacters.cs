using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;

namespace Chimetown.Content.World;

/// <summary>The five characters that the player can switch between, in the order of <see cref="BodyKind"/>.</summary>
static class MainCharacters
{
    public static void Add(Scene scene, SystemManager world)
    {
        world.ChangeCharacter = [.. Cast().Select((member, kind) => scene.Add(Build(member, kind)))];
        foreach (var (index, character) in world.ChangeCharacter.Index()) Assign(character, isPlayed: index == world.m_CharaNum);
        foreach (var (character, name) in world.ChangeCharacter.Zip(SettingManager.DefaultNames)) character.Require<CharacterStatus>().Name = name;

        var player = world.ChangeCharacter[world.m_CharaNum];
        world.BlobShadow = player.Child("BlobShadow");
        world.BlobShadow.Add<BlobShadow>();

        world.PlayerTriggerDummy = scene.Add("PlayerTriggerDummy");
        (world.PlayerTriggerDummy.Tag, world.PlayerTriggerDummy.Layer) = (SystemManager.PlayerTag, Layers.IgnoreRaycast);
        world.PlayerTriggerDummy.Active = false;
        world.PlayerTriggerDummy.Add(new SphereCollider { Center = Vector3.Up * .8f, Radius = .3f, IsZone = true });
    }

    /// <summary>Provides the bare records that the maker saves the two names in.</summary>
    public static void Register()
    {
        Assets.RegisterTemplate("CharaPlayerBoy/StatusBoy48", () => new SceneObject().Add(Cast()[BodyKind.Boy].Record).Owner);
        Assets.RegisterTemplate("CharaPlayerGirl/StatusGirl8", () => new SceneObject().Add(Cast()[BodyKind.Girl].Record).Owner);
    }

    public static Looks LooksOf(int kind) => Cast()[kind].Looks;

    static Member[] Cast() =>
    [
        new(null, Looks.Typical(FigureKind.Schoolboy), static () => Landmarks.BoyStart,
            new() { ID = 48, Age = 16, ClassRoom = 21 }),
        new(null, Looks.Typical(FigureKind.Schoolgirl), static () => Landmarks.GirlStart,
            new() { ID = 8, Sex = 1, Age = 16, ClassRoom = 11 }),
        new("CorveChild1_FBX", Looks.Typical(FigureKind.Child) with { Hair = HairStyles.Bowl, Outfit = FirstOutfit(BodyKind.ChildBoy) },
            static () => Landmarks.ChildBoyStart, new() { ID = 100, Age = 7, Stature = 120, isChild = true }),
        new("GirlChild1_FBX", Looks.Typical(FigureKind.Child) with { Hair = HairStyles.Bunches, Outfit = FirstOutfit(BodyKind.ChildGirl) },
            static () => Landmarks.ChildGirlStart, new() { ID = 101, Sex = 1, Age = 6, Stature = 115, isChild = true }),
        new("nekoSituji", Looks.Typical(FigureKind.CatButler), static () => Landmarks.CatButlerStart,
            new() { ID = 144, Age = 20, Stature = 110, isCatB = true }),
    ];

    /// <summary>A child starts in its wardrobe's first outfit, so that it can change back into it.</summary>
    static Outfit FirstOutfit(int kind) => Costume.At(CharaMakeManager.CostumesOf(kind)[0]).Outfit;

    /// <summary>The boy and the girl wear what was chosen in the maker.</summary>
    static SceneObject Build(Member member, int kind)
    {
        var body = member.BodyName is { } name
            ? CharacterKit.EquipMain(Figure.Build(member.Looks, name + SystemManager.PlayerMark), member.Record)
            : CharaMakeManager.MakeTPC(kind).Add<CharaMakeDummy>().Owner;
        // The ninja's double is a copy of this body; whatever meshes the copy makes for itself go with it.
        body.GetOrAdd<AutoDestroyMeshClone>();
        var record = body.Require<CharacterStatus>();
        (record.ID, record.Age, record.ClassRoom) = (member.Record.ID, member.Record.Age, member.Record.ClassRoom);
        var start = member.Start();
        body.Transform.SetPose(start.Position, start.Rotation);
        return body;
    }

    static void Assign(SceneObject character, bool isPlayed)
    {
        character.Tag = isPlayed ? SystemManager.PlayerTag : SystemManager.RestingPlayerTag;
        character.GetOrAdd<PlayerInput>().Enabled = character.GetOrAdd<ControllerHandler>().Enabled = isPlayed;
        character.Require<CharacterFootsteps>().ActiveTrigger(isPlayed);
        character.Require<CharacterAI>().Enabled = !isPlayed;
    }

    /// <summary>A body's name carries the words that its kind is read from. The start is asked for only in town, since it needs the terrain.</summary>
    sealed record Member(string? BodyName, Looks Looks, Func<Landmark> Start, CharacterStatus Record);
}
