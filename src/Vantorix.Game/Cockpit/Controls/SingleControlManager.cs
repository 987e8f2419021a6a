using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// Base of every on-screen cockpit control. It lays its control out on the safe area from the values set on the
/// control object, keeps it faded at rest (alpha 0.3) and lit while touched and for 0.5 s after, and plays the
/// tutorial highlight a level step asks for. The control object carries a <see cref="UIHitBox"/> (its touch area);
/// the toolkit's "OnPress" reaches <see cref="OnPress"/>. Times are game-clock seconds.
/// </summary>
public partial class SingleControlManager : Component, ISingleControl
{
    /// <summary>UI units from the bottom to the top of the screen.</summary>
    public static float Vyre_CAMERA_HEIGHT = 768f;

    public string fingerUpSpriteName = "finger_up";
    public string fingerdownSpriteName = "finger";
    public UIRoot? mRoot;
    public bool manageSizeAndPos = true;
    public bool managePos = true;
    public Side side = Side.BottomLeft;
    public SingleControlManager? relativeTo;
    public Vector2 phonePosition;
    public Vector2 tabletPosition;
    public Vector2 phoneRelativePosition;
    public Vector2 tabletRelativePosition;
    public float phoneHeight = 0.3f;
    public float tabletHeight = 0.5f;
    public SingleControlManager? ProportionalHeight;
    public bool RealTimeRefreshPositionOnEditor;
    public bool Inizialized;
    public bool ForceShow;
    public ShowState showState;
    public float alphaOffAmount = 0.3f;
    public float timeForAlphaIn = 0.1f;
    public float timeForAlphaOut = 0.4f;
    public float sustainTime = 0.5f;
    public float sustainEndTime;
    public float timeOfLastAlphaStateChange;
    public float timeOfLastEvidenceStart;
    public float timeDurationOfEvidence = 2f;
    public bool evidenceNeverEnd = true;
    public float timeForPulseOnEvidence = 0.25f;
    public float currentAlphaTarget;
    public float currentAlpha;
    public bool isPanel;
    public bool isCurrentlyPressed;
    public string evidenceVerb = "";
    public UISprite? evidenceSpriteTarget;
    public bool isClickEvidence;
    public bool startDisabled;
    public bool _controlsDisabled;

    /// <summary>Screen side or corner, or point of the reference control, that anchors a control.</summary>
    public enum Side
    {
        BottomLeft = 0,
        Left = 1,
        TopLeft = 2,
        Top = 3,
        TopRight = 4,
        Right = 5,
        BottomRight = 6,
        Bottom = 7,
        Center = 8,
        BetweenOrizontal = 9,
        BetweenVertical = 10,
    }

    /// <summary>Transparency state of a control.</summary>
    public enum ShowState
    {
        /// <summary>Fading toward <see cref="currentAlphaTarget"/>.</summary>
        Dynamics = 0,
        /// <summary>Tutorial highlight running.</summary>
        Evidence = 1,
        /// <summary>Held at alpha 1.</summary>
        Solid = 2,
        /// <summary>Lit after a release until <see cref="sustainEndTime"/>.</summary>
        Sustain = 3,
    }

    /// <summary>Input disabled: setting it switches the touch area (<see cref="setIsControlEnabled"/>) the other way.</summary>
    public bool ControlsDisabled
    {
        get => _controlsDisabled;
        set
        {
            _controlsDisabled = value;
            setIsControlEnabled(!value);
        }
    }

    /// <summary>Creation: the kinds find their widgets first, then run this base set-up.</summary>
    protected override void Setup()
    {
        mRoot = UIRoot.Find(Transform);
        SetupPositionAndScale();
        SetupShowState();
        Inizialized = true;
    }

    protected override void OnEnabled() => OnActivated();

    /// <summary>Before the control's first frame; nothing in the base.</summary>
    protected override void StartUp() { }

    protected override void Frame()
    {
        FollowWindow();
        FrameStep();
    }

    private Vector2 _laidOutFor;

    // A desktop window can be resized at any time: a control laid out for another size is laid out again.
    private void FollowWindow()
    {
        if (!Inizialized || !manageSizeAndPos)
            return;
        var screen = UIRoot.ScreenSize;
        if (_laidOutFor == default)
            _laidOutFor = screen;
        else if (screen != _laidOutFor)
        {
            _laidOutFor = screen;
            SetupPositionAndScale();
        }
    }

    /// <summary>Each time the control is enabled: a control that was never set up is laid out now.</summary>
    protected virtual void OnActivated()
    {
        if (Inizialized)
            return;
        SetupPositionAndScale();
        SetupShowState();
        Inizialized = true;
    }

    /// <summary>Each frame: the transparency, unless the game is paused.</summary>
    protected virtual void FrameStep()
    {
        if (!Master.Paused)
            ManageShowState();
    }

    /// <summary>The toolkit's press notification: true on touch down, false on release.</summary>
    public virtual void OnPress(bool isPressed)
    {
        isCurrentlyPressed = isPressed;
        if (showState is ShowState.Dynamics or ShowState.Sustain)
        {
            if (isPressed)
            {
                showState = ShowState.Dynamics;
                currentAlphaTarget = 1f;
            }
            else
            {
                showState = ShowState.Sustain;
                sustainEndTime = Time.GameTime + sustainTime;
            }
        }
    }

    /// <summary>Forwards to <see cref="OnPress"/>; a target for press events bound in the scene.</summary>
    public virtual void OnPress_(bool isPressed) => OnPress(isPressed);

    /// <summary>Tints the control's widgets; nothing in the base.</summary>
    public virtual void setAlpha(float alpha) { }

    /// <summary>Switches the touch area of the control object.</summary>
    public virtual void setIsControlEnabled(bool enabled)
    {
        if (GetComponent<UIHitBox>() is { } hit)
            hit.Enabled = enabled;
    }

    /// <summary>The score went up: the score label on this object shows it.</summary>
    public void AddedScore(int points) => GetComponent<GUI_Score_Label>()?.AddedScore(points);

    /// <summary>Shows a ready-made score text on the score label of this object.</summary>
    public void UpdateScore(string text) => GetComponent<GUI_Score_Label>()?.ShowScoreText(text);

    /// <summary>(currentAlpha − alphaOffAmount) / (1 − alphaOffAmount); 1 when the resting alpha is 1.</summary>
    public float getVisibilityRatio() => alphaOffAmount >= 1f ? 1f : (currentAlpha - alphaOffAmount) / (1f - alphaOffAmount);

    /// <summary>The target size times the scale ratio.</summary>
    public Vector2 getSizeForLocalcoordinate() => getTargetSize() * getScaleRatio();
}
