/*
 * Answers a blow or a knockout with a line, a change of face and effects that outlast the moment.
 * TookDamage, which OnCreate registers for Blow events, filters them and calls OnDamage; OnDie
 * ends in RaiseAlarm. OnDamage overwrites str_Aisatu and OnDie sets isDied, both of which Aisatu
 * reads when the player next comes near.
 */
namespace Chimetown.Game.Talk;

// What a character says and feels when it is hit or knocked out.
public sealed partial class ChatEvent
{
    const int FireDamage = 3, MoodLostByBlow = 5;
    const float WinceSeconds = 7;

    internal const float AlertMetres = 15;

    /// <summary><paramref name="dtype"/> is 0 for any blow, 1 from the front, 2 from behind and 3 for fire.</summary>
    public void OnDamage(SceneObject? Attacker, float amount, int dtype)
    {
        if (Owner.Tag == "Car") return;
        if (Attacker.Exists())
        {
            var culprit = Attacker.IsPlayer ? World.m_CharacterStatus : Attacker.Get<CharacterStatus>();
            // The cast drops the fraction, so a blow of 7.8 costs 7 points of liking and one of
            // 0.9 costs none, while the mood falls by the full 5 either way.
            if (culprit is not null) Status.AddLike(culprit.ID, -(int)amount);
            Status.isMood -= MoodLostByBlow;
        }

        var lines = dtype == FireDamage ? str_DamageHot : str_Damage;
        if (lines.Length > 0)
        {
            // The outcry is also the greeting until the two have made up.
            str_Aisatu = Localize.FindDamage(dtype == FireDamage ? lines[^1] : Dice.Pick(lines));
            Remark(str_Aisatu);
        }

        Status.SetShapeEyeSmall(WinceSeconds);
    }

    public void OnDie(SceneObject? attacker)
    {
        // Stops Aisatu and OnSitNear until Reset clears it; Chat does not check it, so the last
        // words below still show.
        isDied = true;
        var isFunny = SettingManager.Instance is { FunnyMode: true };
        if (str_Die.Length > 0) Remark(isFunny ? Localize.FindAisatu("晚安!!") : Localize.FindDie(Dice.Pick(str_Die)));
        if (Dice.Chance(.5f)) Status.SetShapeEyeClose();
        else Status.SetShapeEyeWhite(false);

        if (Owner.Name.Contains("Keikan")) PoliceManager.Instance?.PoliceDie(attacker);
        if (TrophyManager.Instance is { GoutouRunning: true } && Owner.Name.Contains("_Evil"))
        {
            World.EnemyObjs.Remove(Owner);
            GoutouManager.Instance?.AddKilled();
        }

        if (Get<CharacterAI>() is { } mind) RaiseAlarm(mind, attacker);
    }

    void TookDamage(Blow blow)
    {
        // A blow that is not Angry passes no attacker, so it brings the outcry and the wince but
        // costs neither liking nor mood.
        if (blow.Amount > 0 && Get<Vitals>() is { IsAlive: true }) OnDamage(blow.Angry ? blow.Attacker : null, blow.Amount, 0);
    }

    static void RaiseAlarm(CharacterAI mind, SceneObject? attacker)
    {
        if (mind is { isPlayerChara: false, WakeupON: true }) StudentManager.Instance?.AddWakeUpObj(mind);
        if (attacker.Exists()) mind.AttackerAdd(attacker);
        mind.AlertCol(AlertMetres, "Player");
        mind.NavMeshOFF();
        mind.NavMeshOFFCheck();
    }
}
