using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Art;

/// <summary>For the look-at scene "arttest-effects": sets the given effect templates off in a row, again and again.</summary>
public sealed class EffectsPreview : Component
{
    /// <summary>Template paths, set off left to right.</summary>
    public string[] Effects = [];

    /// <summary>Metres between two effects.</summary>
    public float Spacing = 30f;

    /// <summary>Seconds between two rounds.</summary>
    public float Period = 3f;

    private float _next;

    protected override void Frame()
    {
        _next -= Time.DeltaTime;
        if (_next > 0f)
            return;
        _next = Period;
        for (var i = 0; i < Effects.Length; i++)
        {
            if (Resources.Load<Template>(Effects[i]) is not { } t)
                continue;
            var x = (i - (Effects.Length - 1) * 0.5f) * Spacing;
            SceneObject.Instantiate(t, Transform.Position + new Vector3(x, 0f, 0f), Quaternion.Identity);
        }
    }
}
