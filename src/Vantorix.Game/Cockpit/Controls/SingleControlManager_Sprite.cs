using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A plain picture control; it fades only when its sprite is the "Background" child.</summary>
public class SingleControlManager_Sprite : SingleControlManager
{
    public UISprite? backgroundWidget;

    protected override void Setup()
    {
        backgroundWidget ??= ControlParts.Find<UISprite>(SceneObject, ControlNames.Background);
        base.Setup();
    }

    public override void setAlpha(float alpha)
    {
        if (backgroundWidget is { } bg && bg.SceneObject.Name == ControlNames.Background)
            bg.Color = ControlParts.Fade(alpha);
    }
}
