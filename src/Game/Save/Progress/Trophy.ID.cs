/*
 * Numbers the trophies without a gap from 0 to 89. A Trophy carries one of these as its tID, and
 * TrophyManager finds an entry by comparing that value, while saved progress is matched by place
 * in its array.
 */
namespace Chimetown.Game.Save;

public partial class Trophy
{
    /// <summary>The trophies in saved order. A member's name is also the text key of its title.</summary>
    public enum ID
    {
        /// <summary>
        /// None is 0, so it is also the tID of a Trophy that was never given one.
        /// </summary>
        None, Jugyou_Kateika_Ankou, Jugyou_Kokugo, Jugyou_PC, Jugyou_Taiiku_Marathon,
        Jugyou_Taiiku_Ballet = 5, Jugyou_Taiiku_Swim, Event_Ga, Event_Gaikotu, Event_Yakuza,
        Yuenchi_CoffeeCup = 10, Yuenchi_FreeFall, Yuenchi_Kanransya, Yuenchi_JetCoaster, Yuenchi_SwanBoat,
        Yuenchi_Teddy = 15, Sushiya_Eat, Car230kmh, SitMySeat, Event_Ankou,
        /// <summary>
        /// SitAreaCheckAll compares the four Goumon names with the names of seat objects, so
        /// renaming one here alone would stop its seat from clearing it.
        /// </summary>
        CarSchoolRoof = 20, GoumonSankakuMokuba, GoumonKousoku, GoumonHarituke, GoumonDenkiIsu,
        Event_UFO = 25, Event_Zou, Jugyou_Eigo, LikeMinus500, LikeMinus100,
        LikePlus100 = 30, LikePlus200, LikePlus300, LikePlus400, LikePlus500,
        Event_LostPerson = 35, Kill_100over, Event_Radoravo, LikeMinus1000, Event_TeddyShowClear,
        Event_PartyPeople = 40, Event_Wedding1, Suiro, JetZirRun, FindRiduvDavu,
        ScrubCollect = 45, SuiroGaikotu, AliceSmall, AliceLarge, KickBox,
        OnigokoLV1 = 50, OnigokoLV2, OnigokoLV3, OnigokoLV4, OnigokoLV5,
        GoutouLV1 = 55, GoutouLV2, GoutouLV3, GoutouLV4, GoutouLV5,
        BlackSheckerLV1 = 60, BlackSheckerLV2, BlackSheckerLV3, BlackSheckerLV4, BlackSheckerLV5,
        JiraiJokyo = 65, KyudoMato, UFOmissionStage1, UFOmissionStage2, UFOmissionStage3,
        /// <summary>
        /// Stage n has the number 66 + n: stage 4 is 70 and stage 20 is 86.
        /// </summary>
        UFOmissionStage4 = 70, UFOmissionStage5, UFOmissionStage6, UFOmissionStage7, UFOmissionStage8,
        UFOmissionStage9 = 75, UFOmissionStage10, UFOmissionStage11, UFOmissionStage12, UFOmissionStage13,
        UFOmissionStage14 = 80, UFOmissionStage15, UFOmissionStage16, UFOmissionStage17, UFOmissionStage18,
        UFOmissionStage19 = 85, UFOmissionStage20, RadoravoInside, ZeimusyoBoss, ZeimusyoKinkai,
    }
}
