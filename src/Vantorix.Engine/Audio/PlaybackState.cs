/*
 * The states a voice moves through; Stopped is zero, so new voices start there.
 */
namespace Vantorix.Engine.Audio;

public enum PlaybackState
{
    Stopped,
    Playing,
    Paused,
}
