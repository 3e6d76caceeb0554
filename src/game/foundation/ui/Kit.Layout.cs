/*
 * Each property asks the loaded tokens for its path on every read and gives the number beside it
 * when they have none, so before Init the defaults apply. A widget that stores a value keeps the
 * old one after Init reads the file again. Unlike the colours, these do not depend on the skin.
 */
namespace Zelvo;

// Sizes and distances, in points.
internal static partial class Kit
{
    /// <summary>The width of the phone's screen.</summary>
    public const float W = 393;

    /// <summary>How finely sprites and shapes are drawn.</summary>
    public const int PxPerPt = 3;

    /// <summary>
    /// The defaults agree with each other, but each token stands alone: 29.5 is half of 59, and
    /// 66.75 + 326.25 = 393 mirrors the two centres within W. Changing one moves none of the
    /// others.
    /// </summary>
    public static float StatusH => Number("layout.status_bar.height_pt", 59);
    public static float StatusTextY => Number("layout.status_bar.text_centre_y_pt", 29.5f);
    public static float StatusLeftX => Number("layout.status_bar.left_text_centre_x_pt", 66.75f);
    public static float StatusRightX => Number("layout.status_bar.right_text_centre_x_pt", 326.25f);

    public static float AppBarH => Number("layout.app_bar_height_pt", 56);
    public static float TabBarH => Number("layout.tab_bar_height_pt", 49);
    public static float HomeH => Number("layout.home_indicator_pt", 34);

    public static float Margin => Number("space.screen_margin_pt", 16);

    /// <summary>The width of a page between its margins.</summary>
    public static float ContentW => W - 2 * Margin;

    public static float GapInRun => Number("space.bubble_gap_in_run_pt", 3);
    public static float GapRuns => Number("space.bubble_gap_between_runs_pt", 12);
    public static float NameToBubble => Number("space.name_to_bubble_pt", 4);
    public static float TimeToBubble => Number("space.time_to_bubble_pt", 6);
    public static float ChipGap => Number("space.chip_gap_pt", 8);
    public static float NotifGap => Number("space.notif_gap_pt", 10);
    public static float RowChat => Number("space.row_height_chat_pt", 72);
    public static float RowFile => Number("space.row_height_file_pt", 56);

    public static float AvatarChat => Number("layout.chat.avatar_pt", 30);
    public static float AvatarX => Number("layout.chat.avatar_x_pt", 12);
    /// <summary>
    /// The default leaves 8 points after the avatar, 12 + 30 = 42, but does not follow it when
    /// those tokens change.
    /// </summary>
    public static float BubbleInX => Number("layout.chat.bubble_in_x_pt", 50);
    public static float BubbleOutRight => Number("layout.chat.bubble_out_right_pt", 12);
    public static float BubbleMaxIn => Number("layout.chat.bubble_max_w_in_pt", 276);
    public static float BubbleMaxOut => Number("layout.chat.bubble_max_w_out_pt", 300);
    /// <summary>
    /// With the default padding of 10 above and below, 21 points remain for the line of text.
    /// </summary>
    public static float OneLineBubble => Number("layout.chat.one_line_bubble_h_pt", 41);

    /// <summary>Left, top, right, bottom.</summary>
    public static Vector4 BubblePad => _tokens.Quad("layout.chat.bubble_padding_pt") ?? new(14, 10, 14, 10);

    /// <summary>
    /// The defaults centre the card, 12 + 369 + 12 = 393; a change to one needs a matching change
    /// to the other.
    /// </summary>
    public static float NotifX => Number("layout.notif.x_pt", 12);
    public static float NotifW => Number("layout.notif.w_pt", 369);
    public static float NotifHeader => Number("layout.notif.header_band_pt", 32);
    public static float NotifAvatar => Number("layout.notif.avatar_pt", 40);
    public static float NotifFirstTop => Number("layout.notif.first_card_top_pt", 262);

    public static float ChoiceX => Number("layout.choices.x_pt", 16);
    /// <summary>
    /// Equals ContentW at the default margin, 393 - 2 * 16 = 361, yet a new margin token changes
    /// only ContentW.
    /// </summary>
    public static float ChoiceW => Number("layout.choices.w_pt", 361);
    public static float ChoiceMinH => Number("layout.choices.min_h_pt", 52);
    public static float StanceTile => Number("layout.choices.stance_tile_pt", 26);
}
