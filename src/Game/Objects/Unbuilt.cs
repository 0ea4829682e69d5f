// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Objects;

public partial class SusiEatTrigger : Component;
public partial class MajoHoukiScript : Component;
