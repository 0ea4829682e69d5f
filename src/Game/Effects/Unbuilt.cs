// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Effects;

public partial class IsRendered : Component;
public partial class IsRendered { public void StartBecame() { } }
public partial class IsRendered { public void StopBecame() { } }
public partial class IsRendered { public void StopBecameInvoke() { } }
public partial class AutoDestroyMaterials : Component;
public partial class AutoDestroyMaterials { public bool DestroyON = true; }
public partial class MaterialManager : Component { public static MaterialManager? Instance; }
public partial class MaterialManager { public void OutlineCharaONOFF(bool on, bool add) { } }
public partial class ParticleManager : Component { public static ParticleManager? Instance; }
public partial class ParticleManager { public SceneObject? MakeParticle(SceneObject chara, Ptype type, bool RemoverFlag, bool AutoResize) => null; }
public partial class IsRendered { public bool _isRendered = true, AnimatorStop; }
public partial class ParticleRemoverOnActiveFalse : Component;
public partial class JetPackOpenClose : Component;
public partial class JetPackOpenClose { public void OpenStart() { } }
public partial class JetPackFire : Component;
public partial class JetPackFire { public void AnimeStart() { } }
public partial class JetPackFire { public void AnimeWeekLoop() { } }
public partial class JetPackFire { public void AnimeStrongLoop() { } }
public partial class JetPackFire { public void AnimeStop() { } }
public partial class JetPackFire { public void BoostONOFF(bool bl) { } }
public partial class MaterialManager { public void ResetWeaponColor() { } }
public partial class MaterialManager { public void SetWeaponPink() { } }
public partial class MaterialManager { public void ChangeFaceShadowType(int type) { } }
public partial class CanvasWeatherManager : Component { public static CanvasWeatherManager? Instance; }
public partial class CanvasWeatherManager { public void Show() { } }
public partial class JetPack : Component { public bool Visible; }
