using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Cockpit.Showcase;

/// <summary>
/// The menu's helicopter showcase: turns the model by itself, or lets drags orbit and pinches (right-drag with
/// the mouse) zoom a camera round it. Runs in the menu, so it never looks at the game state or the pause.
/// </summary>
public class RotateAR1 : Component
{
    /// <summary>Drags shorter than this part of the screen are taps.</summary>
    public const float DragThreshold = 0.05f;
    /// <summary>Degrees per second of the self-turning model.</summary>
    public const float AutoTurnSpeed = 45f;

    public bool AutoRotate = true;
    public Transform? AircraftCamera;
    /// <summary>Pixels (x, y, width, height) from the bottom left where a gesture may start; taken on the first frame.</summary>
    public Vector4 rectBoundingBox;
    public bool dragging;
    /// <summary>−1 none, 0 left, 1 right.</summary>
    public int mousedown = -1;
    public int fingerId1 = -1;
    public int fingerId2 = -1;
    public Vector2 firstTouchPosition;
    public Vector2 secondTouchPosition;
    public float initialDistance;
    public Vector2 TargetPan;
    public Vector2 TargetPanDelta;
    public float TargetZoom;
    public float TargetZoomDelta;
    /// <summary>Eased orbit angles, degrees.</summary>
    public float currentX;
    public float currentY;
    /// <summary>Eased zoom, −1..1.</summary>
    public float currentZoom;

    private bool _boxTaken;

    /// <summary>Orbit, zoom and deltas to zero, the orbit target to (−0.4, 0.3), no gesture running.</summary>
    public void Reset()
    {
        currentX = currentY = currentZoom = 0f;
        TargetPanDelta = Vector2.Zero;
        TargetZoom = TargetZoomDelta = 0f;
        TargetPan = new Vector2(-0.4f, 0.3f);
        dragging = false;
        initialDistance = 0f;
        mousedown = -1;
        fingerId1 = fingerId2 = -1;
    }

    /// <summary>The camera's field of view for an eased zoom: 30 at −1, 60 at 0, 90 at +1.</summary>
    public static float FieldOfViewFor(float zoom) => 30f * zoom + 60f;

    protected override void Frame()
    {
        var dt = Time.DeltaTime;
        if (AutoRotate)
        {
            try
            {
                Transform.Rotate(new Vector3(0f, AutoTurnSpeed * dt, 0f));
            }
            catch (Exception)
            {
                // A model torn down mid-frame is no reason to stop the menu.
            }
            return;
        }
        var screen = Input.ScreenSize;
        if (!_boxTaken)
        {
            _boxTaken = true;
            rectBoundingBox = new Vector4(0f, 0.1f * screen.Y, screen.X, 0.9f * screen.Y);
        }
        if (!Master.InputKeyboard)
            TouchGestures(screen);
        else if (!MouseGestures(screen))
            return;
        Apply(dt);
    }

    /// <summary>Eases the orbit and zoom toward the targets and places the camera.</summary>
    public void Apply(float dt)
    {
        currentX = CameraMath.Lerp(currentX, Math.Clamp(TargetPan.X + TargetPanDelta.X, -1f, 1f) * 180f, 3f * dt);
        currentY = CameraMath.Lerp(currentY, Math.Clamp(TargetPan.Y + TargetPanDelta.Y, -1f, 1f) * 40f, 3f * dt);
        currentZoom = CameraMath.Lerp(currentZoom, Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f), 5f * dt);
        if (AircraftCamera is null)
            return;
        var centre = Transform.Position;
        AircraftCamera.Position = new Vector3(centre.X, centre.Y, -20f);
        AircraftCamera.Rotation = Quaternion.Identity;
        AircraftCamera.RotateAround(centre, Vector3.UnitX, currentY);
        AircraftCamera.RotateAround(centre, Vector3.UnitY, -currentX);
        if (AircraftCamera.SceneObject.GetComponent<Camera>() is { } camera)
            camera.FieldOfView = FieldOfViewFor(currentZoom);
    }

    private bool InBox(Vector2 p) =>
        p.X >= rectBoundingBox.X && p.X <= rectBoundingBox.X + rectBoundingBox.Z
        && p.Y >= rectBoundingBox.Y && p.Y <= rectBoundingBox.Y + rectBoundingBox.W;

    private static Vector2 Clamp(Vector2 v) => Vector2.Clamp(v, -Vector2.One, Vector2.One);

    private static Vector2 Normalise(Vector2 p, Vector2 screen) =>
        Clamp(new Vector2(screen.X > 0f ? p.X / screen.X : 0f, screen.Y > 0f ? p.Y / screen.Y : 0f));

    private void EndGesture()
    {
        if (dragging)
        {
            TargetPan = Clamp(TargetPan + TargetPanDelta);
            TargetZoom = Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f);
        }
        else
        {
            // A tap looks straight at the model again.
            TargetPan = Vector2.Zero;
            TargetZoom = 0f;
        }
        TargetPanDelta = Vector2.Zero;
        TargetZoomDelta = 0f;
        dragging = false;
    }

    private void TouchGestures(Vector2 screen)
    {
        foreach (var touch in Input.Touches)
        {
            var pos = Normalise(touch.Position, screen);
            switch (touch.Phase)
            {
                case TouchPhase.Began when InBox(touch.Position):
                    if (fingerId1 == -1)
                    {
                        fingerId1 = touch.FingerId;
                        firstTouchPosition = pos;
                    }
                    else if (fingerId2 == -1)
                    {
                        fingerId2 = touch.FingerId;
                        secondTouchPosition = pos;
                    }
                    break;
                case TouchPhase.Moved when fingerId2 == -1 && touch.FingerId == fingerId1:
                    var delta = firstTouchPosition - pos;
                    if (!dragging && delta.Length() > DragThreshold)
                        dragging = true;
                    if (dragging)
                        TargetPanDelta = 5f * delta;
                    break;
                case TouchPhase.Moved when fingerId2 != -1:
                    dragging = true;
                    if (touch.FingerId == fingerId1)
                        firstTouchPosition = pos;
                    else if (touch.FingerId == fingerId2)
                        secondTouchPosition = pos;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when touch.FingerId == fingerId1:
                    var zoomDelta = TargetZoomDelta;
                    TargetZoomDelta = 0f;
                    EndGesture();
                    TargetZoomDelta = zoomDelta;
                    fingerId1 = -1;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when touch.FingerId == fingerId2:
                    TargetZoom = Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f);
                    TargetZoomDelta = 0f;
                    initialDistance = 0f;
                    secondTouchPosition = Vector2.Zero;
                    fingerId2 = -1;
                    break;
            }
        }
        if (fingerId2 != -1)
        {
            var current = Vector2.Distance(firstTouchPosition, secondTouchPosition);
            if (initialDistance == 0f)
                initialDistance = current;
            TargetZoomDelta = 5f * (initialDistance - current);
        }
    }

    // False ends the frame here (a press outside the area, or the gesture's release).
    private bool MouseGestures(Vector2 screen)
    {
        var mouse = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        if (mousedown == -1)
        {
            var button = Input.GetMouseButtonDown(MouseButton.Left) ? MouseButton.Left
                : Input.GetMouseButtonDown(MouseButton.Right) ? MouseButton.Right : -1;
            if (button == -1)
                return true;
            if (!InBox(mouse))
                return false;
            mousedown = button;
            firstTouchPosition = Normalise(mouse, screen);
            dragging = false;
        }
        if (Input.GetMouseButtonUp(mousedown) || !Input.GetMouseButton(mousedown))
        {
            EndGesture();
            mousedown = -1;
            return false;
        }
        var delta = firstTouchPosition - Normalise(mouse, screen);
        if (!dragging && delta.Length() > DragThreshold)
            dragging = true;
        if (dragging)
        {
            if (mousedown == MouseButton.Left)
                TargetPanDelta = 5f * delta;
            else
                TargetZoomDelta = 5f * delta.X;
        }
        return true;
    }
}
