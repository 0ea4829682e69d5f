// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Character;

public partial class CharacterStatus { public bool AddItem(ItemSub item) => false; }
public partial class CharacterStatus { public void Put(bool force) { } }
public partial class CharacterStatus { public bool hasPutableItem() => false; }
public partial class CharacterStatus { public void ChangeSizeSmall() { } }
public partial class CharacterStatus { public void ChangeSizeBig(bool force) { } }
public partial class CharacterStatus { public void SetMuteki(bool on) { } }
public partial class CharacterBaseManager : Component;
public partial class DrapeCloth : Sway;
public partial class ItemListManager : Component { public static ItemListManager? Instance; }
public partial class ItemListManager { public enum ItemAction { Use } }
public partial class ItemListManager { public void ShowCharacterItem(ItemAction action, bool show) { } }
public partial class Health : Vitals;
public partial class CharacterHealth : Health;
public partial class CharacterHealth { public bool showedRobotMessage; }
public partial class CharacterHealth { public IEnumerator<Wait> InvincibleOff() { yield break; } }
public partial class CharacterStatus { public void DeleteAllItem() { } }
public partial class CharacterStatus { public void EatDrinkChatFlagReset() { } }
public partial class CharacterStatus { public void KissEnd() { } }
public partial class CharacterStatus { public void HugEnd() { } }
public partial class CharacterStatus { public void AddLike(int id, int like) { } }
public partial class CharacterStatus { public void AddArmStrength(float num, bool MessageON) { } }
public partial class CharacterStatus { public void AddLegStrength(float num, bool MessageON) { } }
public partial class CharacterStatus { public void AddIntelligence(float num, bool MessageON) { } }
public partial class StatusManager { public static StatusManager? Instance; }
public partial class StatusManager { public void ShowStatus(SceneObject character) { } }
public partial class ItemManager : Component { public static ItemManager? Instance; }
public partial class ItemManager { public List<ItemSub> itemsubs = []; }
public partial class CharacterHealth { public void SetMaxShield(float value) { } }
public partial class CharacterStatus { public void TimeCharmStart(CharmType type, int ctime) { } }
public partial class ItemManager { public ItemSub? GetItemSubFromType(DeskObjManager.Type type) => null; }
public partial class CharacterStatus { public void BigFaceStart() { } }
