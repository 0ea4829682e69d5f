// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Talk;

public partial class ChatLongSetting : Component;
public partial class ChatLongSetting { public bool Chat() => false; }
public partial class CanvasCallFriendManager : Component { public static CanvasCallFriendManager? Instance; }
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
public partial class TalkManager { public void OnAllowGameplayInputTPC() { } }
public partial class CanvasCallFriendManager { public int callCharaType; }
public partial class CanvasCallFriendManager { public void RefreshList() { } }
public partial class TestAllFriend : Component { public bool Lover; }
public partial class TalkManager { public void AnswerPhrase(SceneObject? partner, int answer) { } }
public partial class CanvasCallFriendManager { public void SetText(string txt, Color color) { } }
