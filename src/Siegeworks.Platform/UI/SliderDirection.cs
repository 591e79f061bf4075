/*
 * Picks the track axis a slider's value follows, left to right by default.
 */
namespace Siegeworks.Platform.UI;

public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}
