/*
 * Lists the ad formats; records store the member's name, so renaming one changes the uploaded
 * text.
 */
namespace ZuEventSystem;

public enum ZuAdFormatNameEnum
{
    native = 0,
    video = 1,
    interstitials = 2,
    banner = 3,
}
