using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using ActionMode = Chimetown.Game.Npc.CharacterAI.ActionMode;
using ObjType = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>Pupils at their desks in a lesson and at lunch: sitting, writing, dozing, reading, eating.</summary>
static class DeskScenarios
{
    // Pupils of the first class of the third year; the first half of a class are girls.
    const int FirstOfClass = 65, ClassSize = 16;

    [Scenario("desk-day", Window = true)]
    static void DeskDay(Player player)
    {
        player.EnterWorld();
        player.SetTime(10);
        var pupils = new[] { 66, 67, 74, 75, 76 }.Select(id => Pupil(id)).ToArray();
        foreach (var pupil in pupils) SitDown(player, pupil);
        var bag = DeskObjManager.Instance!.GetObj(null, ObjType.KabanGirl, false, 1, null, null, false, true)!;
        pupils[0].KabanOku(pupils[0].m_SittingSeat!, bag.Transform);

        // The timetable entry of a lesson: each pupil gets on with something at the desk.
        Do(pupils[0], ActionMode.SitNote);
        DoUntil(player, pupils[1], ActionMode.SitActionRandom, "desk_sleep");
        DoUntil(player, pupils[2], ActionMode.SitActionRandom, "desk_smapho");
        Do(pupils[3], ActionMode.ReadBook);
        Do(pupils[4], ActionMode.SitNote);
        player.Wait(1.5f);
        player.Expect(pupils[0].WillDestroyObj.Exists(made => made.Get<ItemSub>()?.objType == ObjType.Enpitu), "the writer holds a pencil");
        player.Expect(pupils[3].WillDestroyObj.Exists(made => made.Get<ItemSub>()?.objType == ObjType.Book), "the reader has a book");
        player.Expect(Array.TrueForAll(pupils, pupil => pupil.Get<Sit>() is { IsActive: true }), "everyone is seated");
        Look(player, pupils[0], (-1.6, 0, 2.3), 22, "lesson");
        CloseUp(player, pupils[0], "writing");
        CloseUp(player, pupils[1], "dozing");
        CloseUp(player, pupils[2], "phone");
        CloseUp(player, pupils[3], "reading");

        // Lunch at the desks.
        player.SetTime(12, 40);
        foreach (var pupil in pupils)
        {
            pupil.WillDestroyObjReset();
            pupil.Get<RigidbodyCharacterController>()?.TryStopGenericAnime();
        }
        DoUntil(player, pupils[0], ActionMode.SitEatRandom, "eat01");
        DoUntil(player, pupils[1], ActionMode.SitEatRandom, "eat_standL");
        DoUntil(player, pupils[2], ActionMode.SitEatRandom, "drink 03");
        DoUntil(player, pupils[3], ActionMode.SitEatRandom, "eat01");
        DoUntil(player, pupils[4], ActionMode.SitEatRandom, "eat_standL");
        player.Wait(1.5f);
        player.Expect(pupils[0].WillDestroyObj.Exists(made => made.Get<ItemSub>()?.objType == ObjType.Bentou), "a lunch box is on the desk");
        player.Expect(pupils[1].WillDestroyObj[0].Transform.Parent == pupils[1].Get<CharacterStatus>()!.HandRtrm, "the bread is in the right hand");
        Look(player, pupils[0], (-1.6, 0, 2.3), 22, "lunch");
        CloseUp(player, pupils[0], "lunch-box");
        CloseUp(player, pupils[1], "hand-food");
        CloseUp(player, pupils[2], "drink");

        // Home time: the bag goes back on.
        Do(pupils[0], ActionMode.Stand);
        pupils[0].KabanToru();
        player.Wait(1);
        player.Expect(bag.Transform.Parent == pupils[0].Get<CharacterStatus>()!.GetChestTrm(), "the bag hangs from the chest");
        Look(player, pupils[0], (-.4, 0, 1.9), 8, "bag");
    }

    /// <summary>A look at the pupil from across its desk, at about eye height.</summary>
    static void CloseUp(Player player, CharacterAI pupil, string name) => Look(player, pupil, (-.35, 0, 1.45), 16, name);

    /// <summary>A picture from a point in the pupil's own space, with the player's own body out of it.</summary>
    static void Look(Player player, CharacterAI pupil, Xyz from, float pitch, string name)
    {
        var seat = pupil.m_SittingSeat!.Transform;
        var at = seat.Position + (seat.Rotation * from.V);
        var (camera, own) = (player.World.m_CameraController, player.World.m_Character.GetAllInChildren<Renderer>());
        var (offset, resting) = (camera.State.Offset, camera.Pitch);
        camera.State.Offset = new(0, .6f, -.5f);
        own.ForEach(part => part.Enabled = false);
        player.PlaceAt(at, (seat.Position - at).Yaw);
        camera.Pitch = pitch;
        camera.ImmediatePosition();
        player.Wait(.5f);
        player.Shot(name);
        (camera.State.Offset, camera.Pitch) = (offset, resting);
        own.ForEach(part => part.Enabled = true);
    }

    static CharacterAI Pupil(int id)
    {
        var girl = (id - 1) % ClassSize < ClassSize / 2;
        var figure = Figure.Build(Looks.Varied(girl ? FigureKind.Schoolgirl : FigureKind.Schoolboy, id, girl), $"Student{id}");
        figure.Tag = "Character 1";
        figure.Add(new CharacterStatus { ID = id, Sex = girl ? 1 : 0, Age = 17 });
        var brain = figure.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.Student });
        CharacterKit.Equip(figure);
        var seat = Landmarks.DeskOfPupil(id);
        figure.Transform.SetPose(seat.Beside((.6, 0, 0)).Position, seat.Rotation);
        figure.Spawn();
        return brain;
    }

    static void SitDown(Player player, CharacterAI pupil)
    {
        pupil.SitEventObj = ChairManager.Instance!.IDCheck(pupil.Get<CharacterStatus>()!.ID, CharacterAI.Room.Classroom);
        Do(pupil, ActionMode.Sit);
        player.WaitUntil(() => pupil.Get<Sit>() is { isSat: true }, $"pupil {pupil.Owner.Name} sits");
    }

    /// <summary>Gives the pupil the action as its timetable would, and lets it act on it at once.</summary>
    static void Do(CharacterAI pupil, ActionMode action)
    {
        (pupil.isMoveMode, pupil.isActionMode) = (CharacterAI.MoveMode.Action, action);
        pupil.ActionCheck(action, true);
    }

    /// <summary>The desk actions pick at random; this asks again until the wanted gesture comes up.</summary>
    static void DoUntil(Player player, CharacterAI pupil, ActionMode action, string gesture)
    {
        for (var tries = 0; tries < 40; tries++)
        {
            pupil.WillDestroyObjReset();
            Do(pupil, action);
            player.Frames(2);
            if (pupil.Get<GenericAnime>()?.m_UpperBodyStateName == gesture) return;
        }
        player.Expect(false, $"{pupil.Owner.Name} comes to play {gesture}");
    }
}
