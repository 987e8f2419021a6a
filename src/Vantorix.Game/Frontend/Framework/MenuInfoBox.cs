using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// A banner that slides up from below the screen with a message, hides itself after 6 s of game time and can open
/// to show a detail text or link.
/// </summary>
public class MenuInfoBox : Component
{
    public const float HIDE = -200f;
    public const float MESSAGE = -75f;
    public const float ALL = 0f;

    public static MenuInfoBox? instance;

    /// <summary>Scene data only.</summary>
    public UIPanel? panel;
    public SceneObject? DetailButton;
    public UILabel? message;
    public UILabel? detailMessage;
    public string targetUrl = "";
    public bool moving;
    public float currentTarget = HIDE;
    /// <summary>Game time at which the banner hides itself; 0 for never.</summary>
    public float hideAt;

    protected override void Setup()
    {
        instance = this;
        hideAt = 0f;
        DetailButton?.SetActive(false);
        moving = false;
        currentTarget = HIDE;
        Transform.LocalPosition = new Vector3(0f, HIDE, 0f);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Shows a message on the banner of the scene, or logs that there is none.</summary>
    public static void showMessageIfInstanceAvailable(string messageString, string detailString)
    {
        if (instance is { IsAlive: true } box)
            box.ShowMessage(messageString, detailString);
        else
            Log.Info("Message Info not available");
    }

    public void ShowMessage(string messageString, string detailString)
    {
        if (message is not null)
            message.Text = messageString;
        targetUrl = "";
        if (string.IsNullOrEmpty(detailString))
            DetailButton?.SetActive(false);
        else if (IsWebAddress(detailString))
        {
            targetUrl = detailString;
            DetailButton?.SetActive(true);
        }
        else
        {
            DetailButton?.SetActive(true);
            if (detailMessage is not null)
                detailMessage.Text = detailString;
        }
        MoveTo(MESSAGE);
        hideAt = Time.GameTime + 6f;
    }

    public void Show() => MoveTo(MESSAGE);

    public void Hide() => MoveTo(HIDE);

    public void Detail()
    {
        MoveTo(ALL);
        hideAt = 0f;
    }

    public void DetailButtonClicked()
    {
        if (!string.IsNullOrEmpty(targetUrl))
        {
            // Only absolute http or https addresses are opened, and never through a shell.
            if (Uri.TryCreate(targetUrl, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
                PlatformServices.WebView.OpenUrl(uri.AbsoluteUri);
            else
                Log.Warning($"{nameof(MenuInfoBox)}: not opening '{targetUrl}', it is not a web address.");
            return;
        }
        if (currentTarget != MESSAGE)
            MoveTo(MESSAGE);
        else
        {
            MoveTo(ALL);
            hideAt = 0f;
        }
    }

    protected override void Frame()
    {
        if (hideAt > 0f && Time.GameTime > hideAt)
        {
            hideAt = 0f;
            MoveTo(HIDE);
        }
        if (!moving)
            return;
        var p = Transform.LocalPosition;
        p.Y += (currentTarget - p.Y) * Math.Clamp(4f * Time.DeltaTime, 0f, 1f);
        Transform.LocalPosition = p;
        if (MathF.Abs(p.Y - currentTarget) < 1f)
            moving = false;
    }

    /// <summary>A detail that is a link: an absolute http or https address.</summary>
    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private void MoveTo(float target)
    {
        currentTarget = target;
        moving = true;
    }
}
