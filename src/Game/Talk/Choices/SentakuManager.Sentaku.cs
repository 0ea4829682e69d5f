/*
 * Numbers the dialog kinds that the answer methods pair with an answer to pick an outcome.
 */
namespace Chimetown.Game.Talk;

public partial class SentakuManager
{
    /// <summary>The kinds of choice dialog (sentaku); the kind decides what an answer does.</summary>
    public enum Sentaku
    {
        /// <summary>
        /// Order matters: AnswerSwitch tests EVcall (13) to RadoravoExit2 (18) as one range, so a
        /// kind inserted between them would end the switch prompt too.
        /// </summary>
        None, CarPartTimeJob, Talk1, SpeedUpDown, NekogamiFukkatu,
        RiduvDavuScrubCollect = 5, Onigoko, Goutou, Sushiya, UFOmission,
        IsyaFukkatu = 10, OctopusMission, Illumination, EVcall, EVmove,
        Danro = 15, RadoravoEnter, RadoravoExit1, RadoravoExit2, ChangeToMidnight,
        SwingSpeed = 20, BoundBombMake, CharaEditPropsAllReset, JinjaSyogatsuMatsuri, CharaEditPropsSave,
        CharaEditPropsLoad = 25, CharaEditDeleteMyProps, PropsDownloadCheck, CharaEditDeleteBookmark, DownloadAsset,
        ItemObjMake = 30, ItemObjRemove, SongSelect,
    }
}
