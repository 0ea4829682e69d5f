// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Npc;

public partial class MobPeopleManager : Component { public static MobPeopleManager? Instance; }
public partial class MobPeopleManager { public void Check() { } }
public partial class GaAI_GotoPoints : Component { public static GaAI_GotoPoints? Instance; }
public partial class GaAI_GotoPoints { public void CharacterBeginCheck() { } }
public partial class RandomWalk : Component;
public partial class PointManager : Component { public static PointManager? Instance; }
public partial class PointManager { public Transform? Tonneru_Tonarimachi; }
public partial class AI_MovePointManager : Component { public static AI_MovePointManager? Instance; }
public partial class AI_MovePointManager { public List<Transform> RunawayPoint = []; }
public partial class BiggerAI : Component { public bool isLoop; }
public partial class BiggerAI { public void LoopStart() { } }

public partial class AI_MovePointManager { public sealed class Kyodan { public List<Transform?> trm = []; } }
public partial class AI_MovePointManager { public List<Kyodan> KyodanPosC = [], KyodanPosL = [], KyodanPosR = [], KyodanPosRotate = []; }
