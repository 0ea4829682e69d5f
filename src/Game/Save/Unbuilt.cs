// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Save;

public partial class ButtonSetting { public static void ShowSharePropsList(int panel) { } }
public partial class ButtonSetting { public void ButtonHandle() { } }
public partial class ButtonSetting { public void ButtonShowUnlockClothGame() { } }
public partial class ButtonSetting { public void ButtonChangeCloth(int num) { } }
