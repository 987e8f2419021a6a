namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>The chase view's gestures, on the camera group: the pan orbits the chase camera, the zoom narrows the view.</summary>
public class CameraTouch : CameraGestures
{
}
