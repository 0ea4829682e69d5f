/*
 * Names the analytics events that DestroyManager.Send accepts. Send formats the member as text and
 * hands it to JavaSendZarnLog, which passes it on to Sdks.Platform.Track. The identifier itself is
 * therefore the data: HotPotCol's vo_loacation_time leaves as "vo_loacation_time", and renaming a
 * member still compiles but sends a different event.
 */
namespace Chimetown.Game.Platform;

public sealed partial class DestroyManager
{
    /// <summary>The kinds of analytics event. Their names go on the wire letter for letter, odd spellings included.</summary>
    public enum SendZarnLogKind
    {
        /// <summary>
        /// No member is given a number, so they count up from 0 in this order, and one added in the
        /// middle renumbers those after it. Send uses only the name, which stays the same.
        /// </summary>
        hd_relivetn_click, hd_rebirthn_click, hd_die_frequency, hd_gameguide_view, goldcoin_adclick, hd_palymod, vo_ad_icon_show,
        vo_ad_icon_click, vo_ad_show_call, vo_ad_show_success, vo_ad_popup_show, vo_ad_popup_click, vo_ad_map_click, vo_real_name_click,
        vo_file_save_success, vo_file_synchronize_success, vo_start_build_click, vo_save_build_click, vo_save_save, vo_save_publish,
        vo_file_publish_game_success, vo_file_publish_all_success, vo_role_prop_edit_page_show, vo_location_move_success,
        vo_change_role_success, vo_place_props_success, vo_role_edit_success, vo_swing_shot_success, vo_npc_interact_success,
        vo_daunwufemale_click, vo_daunwumale_click, vo_daunwufemale_ad_success, vo_daunwumale_ad_success, vo_daunwumale_ad,
        vo_daunwufemale_ad, event_exchange_button_in_vorane_game_page_click, event_exchange_page_show,
        event_exchange_button_click_in_exchange_page, event_close_button_click_for_exchange_page, vo_cloth_ad_success,
        vo_hair_ad_success, vo_clothes_ad_success, vo_update_page, vo_update_click, vo_death_page_click, vo_death_ad_success,
        vo_save_page_click, vo_save_page_show, vo_save_show, vo_locate_click, vo_loacation_time, vo_pq_character_editor,
        vo_pq_locate_click, vo_pq_jetpack_click, vo_pq_border_touch, vo_play_time, vo_pq_cloth_ad_success, vo_pq_death_ad_success,
        vo_pq_play_time, vo_unlock_page_open, vo_unlock_click, vo_pq_ad_show_success, vo_pq_ad_load_success, vo_pq_ad_load_fail,
        vo_pq_popup_download, vo_pq_autodownload,
    }
}
