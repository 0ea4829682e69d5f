namespace Chimetown.Game.Objects;

/// <summary>Marks the witch's broom ("majohouki"), which hangs hidden under her and comes out when she flies.</summary>
public sealed class MajoHoukiScript : Component;
