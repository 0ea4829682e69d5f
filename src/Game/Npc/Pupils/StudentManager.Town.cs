/*
 * Pays characters their money, quietens the brains of those not being drawn, and brings a friend
 * to the player on request. The three public methods are independent of each other. A call goes
 * through TryCall, which makes all its refusals before it moves anything, so when it returns false
 * the friend is as before and CallFriend only has to give the unanswered-phone reply.
 */
namespace Chimetown.Game.Npc;

// What the school does for the whole town: pocket money, rest for the unseen, and friends who come when called.
public sealed partial class StudentManager
{
    const float CallRayMetres = 120, GroundRayMetres = 2.5f, BehindCameraMetres = 2, AimAboveFeet = 1.5f;

    public void MoneyRecovery()
    {
        foreach (var pupil in AllStudents()) Pay(pupil, 500, 50000);
        foreach (var grown in Teachers.Concat(Clerks).Concat(Polices).Concat(MobOthers)) Pay(grown, 1000, 100000);
        foreach (var loaded in MobResources) Pay(loaded, 5000, 100000);

        // The rich girl of class 1-1 and the tea house's host.
        if (Students1_1.Length > 5) Pay(Students1_1[5], 5000, 100000);
        // Comes on top of the clerks' round above, so this clerk gets two payments in one call,
        // 1000 and then 5000.
        if (Clerks.Length > 11) Pay(Clerks[11], 5000, 100000);
    }

    static void Pay(SceneObject? character, int amount, int most) => character.OrNull()?.Status?.AddMoney(amount, most);

    /// <summary>Lets every pupil and teacher out of sight think only now and then.</summary>
    public void SetAISkip()
    {
        foreach (var character in AllStudents().Concat(Teachers))
        {
            // A character with no render record is left alone, and this method never sends the
            // opposite signal.
            if (character.Exists() && character.Status?.m_IsRendered is { _isRendered: false } && character.Brain is { } brain) brain.CharaView(false);
        }
    }

    /// <summary>Rings a friend, who comes from behind the camera unless the player can already see them.</summary>
    public void CallFriend(int num)
    {
        if (!TryCall(num)) Answer("電話に出てくれない…", Color.Green, "FX75");
    }

    bool TryCall(int num)
    {
        if (SaveGameManager.Instance?.GetCharacterStatusFromID(num, true) is not { } record || record.m_IsRendered is not { } seen) return false;
        if (record.Get<Vitals>() is { m_CurrentHealth: <= 0 } || Camera.Main is not { } camera) return false;
        var friend = record.Owner;
        if (seen._isRendered && friend.Active && seen.Owner.Active && InPlainSight(camera, friend, record)) return false;

        if (friend.Get<PoseSet>() is { } pose)
        {
            // The car is found through the friend's parent, so this must run before the friend is
            // detached.
            friend.Parent?.GetInParents<CarAttack>(true)?.SetAttacker(null!);
            friend.Transform.SetParent(null, keepWorldPose: true);
            pose.Destroy();
        }

        friend.Active = true;
        var behind = camera.Transform.Position - camera.Transform.Forward * BehindCameraMetres;
        // The ray only tests for ground within 2.5 metres below the spot; its hit point is not
        // used. Over a 4 metre drop the friend starts at the camera's own position instead.
        friend.Transform.Position = Physics.CastRay(behind, Vector3.Down, out _, GroundRayMetres) ? behind : camera.Transform.Position;
        if (friend.Brain is { } brain && SystemManager.Instance.Exists())
        {
            brain.DefendStart(SystemManager.Instance.m_Character, true, true);
            brain.NavMeshWarp();
        }

        Answer("「待ってて。今行く。」", Color.White, "FX10");
        return true;
    }

    /// <summary>
    /// Whatever the ray meets first decides: with a wall in between, the friend counts as unseen
    /// and the call goes through.
    /// </summary>
    static bool InPlainSight(Camera camera, SceneObject friend, CharacterStatus record)
    {
        var from = camera.Transform.Position;
        var aim = friend.Transform.Position + Vector3.Up * AimAboveFeet - from;
        return Physics.CastRay(from, aim.Normalized, out var hit, CallRayMetres) && hit.Collider.Owner.Tag == SystemManager.RestingPlayerTag
            && hit.Collider.Owner.Status?.Name == record.Name;
    }

    static void Answer(string line, Color colour, string sound)
    {
        CanvasCallFriendManager.Instance?.SetText(Localize.FindEvent(line), colour);
        SoundManager.Instance?.PlaySe(sound);
    }
}
