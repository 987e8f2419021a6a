using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>Puts the build code into a label at creation.</summary>
public class DynamicBuildCodeLabel : Component
{
    public UILabel? label;

    protected override void Setup()
    {
        label ??= GetComponent<UILabel>();
        if (label is not null)
            label.Text = DynamicBuildCode.BuildCode ?? "";
    }
}
