// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Effects;

public partial class AutoDestroyMaterials : Component;
public partial class AutoDestroyMaterials { public bool DestroyON = true; }
public partial class MaterialManager { public void ResetWeaponColor() { } }
public partial class MaterialManager { public void SetWeaponPink() { } }
