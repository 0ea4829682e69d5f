// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Character;

public partial class CharacterHealth : Health;
public partial class CharacterHealth { public bool showedRobotMessage; }
public partial class CharacterHealth { public IEnumerator<Wait> InvincibleOff() { yield break; } }
public partial class CharacterHealth { public void SetMaxShield(float value) { } }
public partial class CharacterHealth { public bool isBig; }
public partial class CharacterHealth { public void HealWithSound(float amount) { } }
