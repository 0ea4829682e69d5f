// The game's areas call each other in circles, so they all see one another, as does everything built on them.
global using Chimetown.Engine;
global using Chimetown.Game.Character;
global using Chimetown.Kits;
