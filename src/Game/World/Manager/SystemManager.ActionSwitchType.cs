/*
 * Numbers the zone actions from 0 to 52 without gaps. The values written out restate what counting
 * gives at every fifth name, so they serve as a check on the rows.
 */
namespace Chimetown.Game.World;

public partial class SystemManager
{
    /// <summary>What the Action button does in the zone the player stands in.</summary>
    public enum ActionSwitchType
    {
        /// <summary>
        /// A sixth name in this row would also get 5 and silently equal RadoravoDungeonEnter; new
        /// names belong at the end.
        /// </summary>
        SpeedChange, Illumi, EVcall, EVmove, Danro,
        RadoravoDungeonEnter = 5, RadoravoDungeonExit1, RadoravoDungeonExit2, Radoravo_1F_Laser, Radoravo_2F_Laser,
        Syogatsu = 10, SwingSpeed, BoundBombMake, BoundBallONOFF, CurtainOpen,
        PalaceDinner = 15, RideHeli, BabyCar, Mikoshi, Bicycle,
        Tricycle = 20, Pole, Tetsubou, BonDance, Wadaiko,
        Suikawari = 25, Segway, DoorOpen, StairsOpen, DoorSwitchOpen,
        RotateHandleOnetime = 30, KurumaIsu, Swing, Chair, Sanrinsya,
        Hikidasi = 35, MicStand, Eguitar, Aguitar, Bass,
        Synthe = 40, DJset, Drumset, DownloadAsset, ItemObjMake,
        SelectSong = 45, ResLoad, Ukiwa, PlayAnimation, Danboru,
        DoorObjChange = 50, MakeParticle, RemoveNPCFromVehicle,
    }
}
