namespace Chimetown.Game.Events;

/// <summary>
/// A point along a park ride where its seated passengers call out: the coaster (<see cref="mType"/> 0), the big wheel (2) and the
/// drop tower (3). <see cref="Snum"/> is the point of the ride that the zone stands for. The coaster's calls keep to the greeting
/// setting; the wheel's and the tower's are always heard.
/// </summary>
public sealed class YuenchiJetCoasterChatTrigger : Component
{
    public const int Coaster = 0, Wheel = 2, DropTower = 3;

    const float Heard = 5, Shown = 5;
    const string Scream = "hito_ge_himei01_Short_m";

    public int Snum, mType;

    /// <summary>What a girl, a boy and anyone else call out, and what happens to every passenger after.</summary>
    [Flags]
    public enum Then { None = 0, Smile = 1, Mood = 2, LookAtOff = 4, FaceReset = 8, MouthOpen = 16 }

    public readonly record struct Call(string? Girl, string? Boy, string? Other, bool GirlScreams, bool GirlSmiles, Then After);

    /// <summary>The calls by ride and point; a pair not listed calls nothing.</summary>
    public static readonly Dictionary<(int Ride, int Point), Call> Calls = new()
    {
        [(Coaster, 0)] = new("しゅっぱつー！", "よし、行くぞ！", null, false, false, Then.None),
        [(Coaster, 1)] = new("のぼるよー！", "ふはは！", null, false, false, Then.None),
        [(Coaster, 3)] = new("くるーくるよー！！", "おぉうー！！", null, false, false, Then.None),
        [(Coaster, 4)] = new("ほんぎゃぇぃー！！", "ほんぎゃぇぃー！！", "ほんぎゃぇぃー！！", true, false, Then.None),
        [(Coaster, 8)] = new("またのぼるー！？", "またのぼるー！？", "またのぼるー！？", false, false, Then.None),
        [(Coaster, 9)] = new("おそらがぎゃくになったよ！あはは！", "うおぉーっ！", null, false, true, Then.None),
        [(Coaster, 10)] = new("ひっひっふー！", "ひっひっふー！", "ひっひっふー！", false, false, Then.None),
        [(Coaster, 11)] = new("あー、楽しかった！", "楽しかったな！", null, false, false, Then.Smile | Then.Mood),
        [(Wheel, 0)] = new("たかーい！", "おお、高いなー。", null, false, false, Then.LookAtOff),
        [(Wheel, 11)] = new("あー、楽しかった！", "楽しかったな！", null, false, false, Then.FaceReset | Then.Smile | Then.Mood),
        [(DropTower, 0)] = new("たかーい！", "おお、高いなー。", null, false, false, Then.LookAtOff),
        [(DropTower, 1)] = new("きゃーっ！！", "うおぉーっ！", null, true, false, Then.Smile | Then.MouthOpen),
        [(DropTower, 11)] = new("あー、楽しかった！", "楽しかったな！", null, false, false, Then.FaceReset | Then.Smile | Then.Mood),
    };

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || !Calls.TryGetValue((mType, Snum), out var call)) return;
        if (mType == Coaster && SettingManager.Instance is { ChatGreeting: false }) return;
        var seat = other.Get<SitObject>() ?? other.Owner.GetInChildren<SitObject>();
        if (mType != Wheel && ((other.Owner.Layer != Layers.Sit && other.Owner.Tag != "Car") || seat?.isSitting() != true)) return;
        foreach (var passenger in seat is not null ? seat.Owner.GetAllInChildren<ChatEvent>() : other.Owner.GetAll<ChatEvent>())
            CallOut(passenger, call);
    }

    static void CallOut(ChatEvent passenger, Call call)
    {
        var status = passenger.Get<CharacterStatus>();
        var line = status?.Sex switch { 1 => call.Girl, 0 => call.Boy, _ => call.Other };
        if (line is not null) passenger.Chat(Localize.FindChat(line), Heard, Shown, 0, true);
        if (status is null) return;
        if (status.Sex == 1)
        {
            if (call.GirlScreams) SoundManager.Instance?.PlayVoice(Scream);
            if (call.GirlSmiles) status.SetShapeSmile(0);
        }
        if (call.After.HasFlag(Then.LookAtOff)) passenger.Get<LookAtIK>()?.Enabled = false;
        if (call.After.HasFlag(Then.FaceReset)) status.SetShapeReset();
        if (call.After.HasFlag(Then.Smile)) status.SetShapeSmile(0);
        if (call.After.HasFlag(Then.MouthOpen)) status.SetShapeMouthOpen(0);
        if (call.After.HasFlag(Then.Mood)) status.AddMood(2);
    }
}
