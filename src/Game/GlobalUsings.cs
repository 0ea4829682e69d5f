// The game's areas call each other in circles, so they all see one another, as does everything built on them.
global using Chimetown.Engine;
global using Chimetown.Game.CharaMake;
global using Chimetown.Game.Character;
global using Chimetown.Game.Combat;
global using Chimetown.Game.EditMode;
global using Chimetown.Game.Effects;
global using Chimetown.Game.Events;
global using Chimetown.Game.Foundation;
global using Chimetown.Game.Npc;
global using Chimetown.Game.Objects;
global using Chimetown.Game.Platform;
global using Chimetown.Game.Save;
global using Chimetown.Game.Settings;
global using Chimetown.Game.Talk;
global using Chimetown.Game.Vehicles;
global using Chimetown.Game.World;
global using Chimetown.Kits;
