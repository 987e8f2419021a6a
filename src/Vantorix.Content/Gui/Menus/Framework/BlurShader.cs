using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The shader "UI/Blur" of the popup's blur effect, one program whose float "_Pass" picks the step: 0 copies down
/// to the small buffer, 1 and 2 blur across and along, 3 mixes the blur with the original ("_LerpFactor") and darkens
/// it ("_DarkenFactor").
/// </summary>
public sealed class BlurShader : IContentModule
{

    private const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _OrigTex;
        uniform float _Pass;
        uniform float _LerpFactor;
        uniform float _DarkenFactor;
        vec4 blur(vec2 dir) {
            vec2 texel = dir / vec2(textureSize(_MainTex, 0));
            vec4 c = texture(_MainTex, fragUv) * 0.227;
            c += (texture(_MainTex, fragUv + texel * 1.38) + texture(_MainTex, fragUv - texel * 1.38)) * 0.316;
            c += (texture(_MainTex, fragUv + texel * 3.23) + texture(_MainTex, fragUv - texel * 3.23)) * 0.070;
            return c;
        }
        void main() {
            if (_Pass < 0.5) finalColor = texture(_MainTex, fragUv);
            else if (_Pass < 1.5) finalColor = blur(vec2(1.0, 0.0));
            else if (_Pass < 2.5) finalColor = blur(vec2(0.0, 1.0));
            else {
                vec4 mixed = mix(texture(_MainTex, fragUv), texture(_OrigTex, fragUv), _LerpFactor);
                finalColor = vec4(mixed.rgb * (1.0 - _DarkenFactor), 1.0);
            }
        }
        """;

    public void Register() =>
        Shader.Register(TemplatePaths.BlurShader, Shader.FullScreenVertexSource, Fragment, new ShaderOptions { ZWrite = false, ZTest = false, Cull = CullMode.Off });
}
