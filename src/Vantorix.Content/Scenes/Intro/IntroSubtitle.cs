using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Content.Scenes.Intro;

/// <summary>Types the intro's subtitle half a second after the panel appears.</summary>
public sealed class IntroSubtitle : Component
{
    private UILabelWriter? _writer;

    protected override void Setup() => _writer = SceneObject.AddComponent<UILabelWriter>();

    protected override void StartUp() => Invoke(nameof(TypeSubtitle), 0.5f);

    public void TypeSubtitle() => _writer?.setText(Localization.Get("intro_subtitle"), true);
}
