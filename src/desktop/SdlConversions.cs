/*
 * Turns Skia's edges into SDL's corner and size: left 10, right 30 gives w 20.
 */
namespace Ulvanta.Desktop;

static class SdlConversions
{
    public static SDL_Rect ToSdl(this SKRectI area) => new() { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
}
