// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Talk;

public partial class ChatEvent : Component;
public partial class ChatEvent { public bool ComeNearTalk; }
public partial class ChatEvent { public string TalkOther = ""; }
public partial class ChatEvent { public void SetShowTalkEvent() { } }
public partial class ChatLongSetting : Component;
public partial class ChatLongSetting { public bool Chat() => false; }
public partial class CanvasCallFriendManager : Component { public static CanvasCallFriendManager? Instance; }
public partial class SentakuManager : Component { public static SentakuManager? Instance; }
public partial class SentakuManager { public Sentaku sentaku; }
public partial class SentakuManager { public SceneObject? EventChara, EventObj; }
public partial class SentakuManager { public void ShowSentaku(Sentaku type, string title, string[] answers, SceneObject? partner) { } }
public partial class SentakusiCommandManager : Component;
public partial class SentakusiCommandManager { public void SetText(string title, string[] answers) { } }
public partial class SentakusiCommandManager { public void HideTitleCheck() { } }
public partial class TalkManager : Component { public static TalkManager? Instance; }
public partial class TalkManager { public string OtherKey = ""; }
public partial class TalkManager { public void SetTitle(SceneObject partner) { } }
public partial class TalkManager { public void SetByebye(bool show) { } }
public partial class TalkManager { public void SetChangeCloth(bool show) { } }
public partial class TalkManager { public void SetCharaEdit(bool show) { } }
public partial class TalkManager { public void SetOther(string text) { } }
public partial class TalkManager { public void HideOther() { } }
public partial class TalkManager { public void SetGetoff(string text) { } }
public partial class TalkManager { public void HideGetoff() { } }
public partial class TalkManager { public void DrapeClothReset(SceneObject character) { } }
public partial class ChatEvent { public void Chat(string str, float cdistance, float ctime, float cyadd, bool MouthTalk) { } }
public partial class ChatEvent { public void OnDie(SceneObject? attacker) { } }
public partial class TalkManager { public void OnAllowGameplayInputTPC() { } }
public partial class CanvasCallFriendManager { public int callCharaType; }
public partial class CanvasCallFriendManager { public void RefreshList() { } }
public partial class SentakuManager { public void GotoRadoravoInside() { } }
public partial class TestAllFriend : Component { public bool Lover; }
public partial class SentakuManager { public void ButtonCarPartTimeJobHandle() { } }
public partial class ChatEvent { public string str_Thankyou = ""; }
public partial class ChatEvent { public LookAtIK? m_LookAtIK; }
public partial class ChatEvent { public string str_Aisatu = ""; }
public partial class ChatEvent { public void ResetAisatu() { } }
public partial class ChatEvent { public void DeepCopy(ChatEvent ce) { } }
public partial class ChatManager { public static string GetEatGood(int Sex) => ""; }
public partial class ChatManager { public static string GetEatBad(int Sex) => ""; }
public partial class ChatManager { public static string GetEatNotBad(int Sex) => ""; }
public partial class ChatManager { public static string GetDrinkGood(int Sex) => ""; }
