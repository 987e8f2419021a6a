using Vantorix.Engine.Core;

namespace Vantorix.Game.Environment;

/// <summary>Holds the <see cref="CharacterShadow"/> of its parent; nothing reads it.</summary>
public class CharacterShadowHelper : Component
{
    public CharacterShadow? shadow;

    protected override void StartUp() => shadow = Transform.Parent?.SceneObject.GetComponent<CharacterShadow>();
}
