/*
 * Names the screen edge a caller passes to CreateBanner.
 */
namespace SDK;

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
