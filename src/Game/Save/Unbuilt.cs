// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Save;

public partial class TrophyManager : Component { public static TrophyManager? Instance; }
public partial class TrophyManager { public bool ScrubCollectRunning, GoutouRunning, UFOmission1Running, UFOmission2Running; }
public partial class TrophyManager { public bool MissionClear(Trophy.ID tid) => false; }
public partial class TrophyManager { public bool MissionCheck(Trophy.ID tid) => false; }
public partial class CanvasTrophyManager : Component { public static CanvasTrophyManager? Instance; }
public partial class CanvasTrophyManager { public void Show() { } }
public partial class ShopManager : Component { public static ShopManager? Instance; }
public partial class ShopManager { public void CheckAllShopOpenClose() { } }
public partial class ShoppingSentakuManager : Component { public static ShoppingSentakuManager? Instance; }
public partial class ShoppingTrigger : Component;
public partial class ShoppingTrigger { public void ShoppingCanvasShow() { } }
public partial class ButtonSetting { public static void ShowSharePropsList(int panel) { } }
public partial class TrophyManager { public void SitAreaCheckAll(SitObject seat) { } }
public partial class Trophy { public ID tID; public bool Clear, Skip; }
public partial class TrophyManager { public void Save() { } }
public partial class TrophyManager { public void Load() { } }
public partial class MoneyActiveManager : Component { public static MoneyActiveManager? Instance; }
public partial class MoneyActiveManager { public void Save() { } }
public partial class ButtonSetting { public void ButtonHandle() { } }
public partial class ButtonSetting { public void ButtonShowUnlockClothGame() { } }
public partial class ButtonSetting { public void ButtonChangeCloth(int num) { } }
