using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>
/// The gesture state and steps shared by the camera gesture components: a drag pans, a pinch (or a
/// right-button drag in keyboard mode) zooms, a tap resets both; gestures start only inside a central
/// box fixed on the first frame. The flight cameras' gestures never move a camera: they write the input hub's pan
/// and zoom; other users (the menu's helicopter showcase) override <see cref="Apply"/>.
/// </summary>
public abstract class CameraGestures : Component
{
    /// <summary>Drags shorter than this part of the screen are taps.</summary>
    public const float DragThreshold = 0.05f;

    /// <summary>Screen rectangle in pixels (x, y, width, height) in which a gesture may start.</summary>
    public Vector4 rectBoundingBox;
    public bool dragging;
    /// <summary>−1 none, 0 left button, 1 right button.</summary>
    public int mousedown = -1;
    public int fingerId1 = -1;
    public int fingerId2 = -1;
    /// <summary>Touch positions as parts of the screen size, clamped to −1..1.</summary>
    public Vector2 firstTouchPosition;
    public Vector2 secondTouchPosition;
    public float initialDistance;
    public Vector2 TargetPan;
    public Vector2 TargetPanDelta;
    public float TargetZoom;
    public float TargetZoomDelta;

    private bool _boxTaken;

    /// <summary>The gesture box as parts of the screen: x from, x to, y from, y to.</summary>
    protected virtual Vector4 BoxFractions => new(0.2f, 0.8f, 0.2f, 0.8f);

    /// <summary>Clears the gesture: pan, zoom and their deltas, fingers and buttons.</summary>
    public virtual void Reset()
    {
        TargetPan = TargetPanDelta = Vector2.Zero;
        TargetZoom = TargetZoomDelta = 0f;
        dragging = false;
        initialDistance = 0f;
        mousedown = -1;
        fingerId1 = fingerId2 = -1;
    }

    protected override void Frame()
    {
        if ((OnlyWhilePlaying && (Master.GameState != eGameState.PLAYING || Master.Paused)) || !GesturesActive)
            return;
        var screen = Input.ScreenSize;
        if (!_boxTaken)
        {
            _boxTaken = true;
            var f = BoxFractions;
            rectBoundingBox = new Vector4(screen.X * f.X, screen.Y * f.Z, screen.X * (f.Y - f.X), screen.Y * (f.W - f.Z));
        }
        if (!Master.InputKeyboard)
            TouchGestures(screen);
        else if (!MouseGestures(screen))
            return;
        BeforeApply();
        Apply(Time.DeltaTime);
        AfterApply();
    }

    /// <summary>False skips the gestures and the apply step for this frame.</summary>
    protected virtual bool GesturesActive => true;

    /// <summary>True (the flight cameras): gestures run only while the game is playing and not paused.</summary>
    protected virtual bool OnlyWhilePlaying => true;

    /// <summary>A drag has just started.</summary>
    protected virtual void OnDragStarted()
    {
    }

    /// <summary>A tap or click ended a gesture without a drag.</summary>
    protected virtual void OnTap()
    {
    }

    protected virtual void BeforeApply()
    {
    }

    protected virtual void AfterApply()
    {
    }

    /// <summary>Eases the hub's pan and zoom toward the clamped targets.</summary>
    public virtual void Apply(float dt)
    {
        if (InputManager.ActiveInputManager is not { } hub)
            return;
        hub.PanAngle = Vector2.Lerp(hub.PanAngle, ClampPan(TargetPan + TargetPanDelta), CameraMath.Clamp01(5f * dt));
        hub.Zoom = CameraMath.Lerp(hub.Zoom, Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f), 5f * dt);
    }

    protected static Vector2 ClampPan(Vector2 v) => Vector2.Clamp(v, -Vector2.One, Vector2.One);

    private bool InBox(Vector2 pixels) =>
        pixels.X >= rectBoundingBox.X && pixels.X <= rectBoundingBox.X + rectBoundingBox.Z
        && pixels.Y >= rectBoundingBox.Y && pixels.Y <= rectBoundingBox.Y + rectBoundingBox.W;

    private static Vector2 Normalise(Vector2 pixels, Vector2 screen) =>
        ClampPan(new Vector2(screen.X > 0f ? pixels.X / screen.X : 0f, screen.Y > 0f ? pixels.Y / screen.Y : 0f));

    private void StartDragIfFar(Vector2 delta)
    {
        if (!dragging && delta.Length() > DragThreshold)
        {
            dragging = true;
            OnDragStarted();
        }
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
                case TouchPhase.Moved:
                    if (fingerId2 == -1)
                    {
                        if (touch.FingerId == fingerId1)
                        {
                            var delta = firstTouchPosition - pos;
                            StartDragIfFar(delta);
                            if (dragging)
                                TargetPanDelta = 5f * delta;
                        }
                    }
                    else
                    {
                        dragging = true;
                        if (touch.FingerId == fingerId1)
                            firstTouchPosition = pos;
                        else if (touch.FingerId == fingerId2)
                            secondTouchPosition = pos;
                    }
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (touch.FingerId == fingerId1)
                    {
                        EndPan();
                        fingerId1 = -1;
                    }
                    else if (touch.FingerId == fingerId2)
                    {
                        TargetZoom = Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f);
                        initialDistance = 0f;
                        TargetZoomDelta = 0f;
                        secondTouchPosition = Vector2.Zero;
                        fingerId2 = -1;
                    }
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

    private void EndPan()
    {
        if (dragging)
        {
            TargetPan = ClampPan(TargetPan + TargetPanDelta);
        }
        else
        {
            TargetPan = Vector2.Zero;
            TargetZoom = 0f;
            OnTap();
        }
        TargetPanDelta = Vector2.Zero;
        dragging = false;
    }

    /// <summary>Keyboard mode: left drag pans, right drag zooms. False ends the frame here.</summary>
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
            if (dragging)
            {
                TargetPan = ClampPan(TargetPan + TargetPanDelta);
                TargetZoom = Math.Clamp(TargetZoom + TargetZoomDelta, -1f, 1f);
            }
            else
            {
                TargetPan = Vector2.Zero;
                TargetZoom = 0f;
                OnTap();
            }
            TargetPanDelta = Vector2.Zero;
            TargetZoomDelta = 0f;
            mousedown = -1;
            dragging = false;
            return false;
        }
        var delta = firstTouchPosition - Normalise(mouse, screen);
        StartDragIfFar(delta);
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
