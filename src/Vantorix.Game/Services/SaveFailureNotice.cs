using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Services;

/// <summary>
/// Tells the player, over whatever scene is showing, that progress is not being saved, for as long as the
/// settings file cannot be written, and takes the notice away once a write succeeds again. A host enables it
/// with <c>Runtime.Current.GetSystem&lt;SaveFailureNotice&gt;()</c>. The notice is a plain banner at the top of
/// the screen on its own UI root, rebuilt after a scene load while the fault lasts; it takes no input.
/// </summary>
public sealed class SaveFailureNotice : RuntimeSystem
{
    /// <summary>The localised text of the notice.</summary>
    public const string TextKey = "save_failed";

    /// <summary>Name of the notice's scene object.</summary>
    public const string ObjectName = "SaveFailureNotice";

    private const int DesignHeight = 720;

    private SceneObject? _notice;

    /// <summary>Before the UI draws (order 200), so the notice shows in the frame the fault is seen.</summary>
    public override int Order => 150;

    /// <summary>The notice now on screen, or null.</summary>
    public SceneObject? Notice => _notice is { IsAlive: true } ? _notice : null;

    /// <inheritdoc/>
    protected override void EndFrame()
    {
        var failing = Settings.IsSavingFailing;
        if (failing && Notice is null)
            _notice = Build();
        else if (!failing && Notice is { } shown)
        {
            SceneObject.Destroy(shown);
            _notice = null;
        }
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(ObjectName);
        root.AddComponent<UIRoot>().DesignHeight = DesignHeight;
        // Above every view and popup.
        root.AddComponent<UIPanel>().Depth = 10_000;
        var band = new SceneObject("Band");
        band.Transform.SetParent(root.Transform, false);
        band.Transform.LocalPosition = new Vector3(0f, DesignHeight / 2f - 44f, 0f);
        var white = new Texture2D(1, 1);
        white.Fill(Color.White);
        var back = band.AddComponent<UITexture>();
        back.MainTexture = white;
        back.SetDimensions(1180, 64);
        back.Color = new Color(0.08f, 0.05f, 0.03f, 0.85f);
        back.Depth = 0;
        var textObject = new SceneObject("Text");
        textObject.Transform.SetParent(band.Transform, false);
        var label = textObject.AddComponent<UILabel>();
        label.SetDimensions(1140, 56);
        label.FontSize = 22;
        label.MultiLine = true;
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.Color = new Color(1f, 0.78f, 0.25f);
        label.Depth = 1;
        label.Text = Localization.Get(TextKey);
        return root;
    }
}
