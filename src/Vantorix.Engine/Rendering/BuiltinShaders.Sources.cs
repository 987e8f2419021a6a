/*
 * Holds the GLSL 330 source of the engine's built-in shaders as constant strings, and pairs them
 * into named shaders with their blend, depth, cull and queue settings. Sources are joined at
 * compile time from shared pieces: a version header, a lighting and fog block, and a common head
 * for lit fragment stages. All() yields the finished combinations for the rest of the class to
 * turn into shaders. A vertex stage and its fragment stage meet only through the names and types
 * of their out and in variables, so a rename must be made on both sides. Uniform names are
 * likewise a contract with the code that sets them.
 */
namespace Vantorix.Engine.Rendering;

internal static partial class BuiltinShaders
{
    // Shared pieces. Matrices arrive transposed from System.Numerics' row-vector form, so GLSL uses M * v.
    private const string Header = "#version 330\n";

    /// <summary>
    /// Passes position and normal on in world space, because the lighting and fog code works there
    /// with the camera and lights. Normals take their own matrix, since under uneven scaling the
    /// model matrix would tilt them off the surface. It feeds the fragment stages built on
    /// LitFragmentHead, which expect exactly these four outputs.
    /// </summary>
    private const string StandardVertex = Header + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main() {
            vec4 w = matModel * vec4(vertexPosition, 1.0);
            fragWorld = w.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Declares its own uniforms, so a stage that includes it must not declare _LightDir, _FogColor
    /// or the others again. _LightDir points towards the light. A point light's w is its range and
    /// its falloff is squared: at half the range att is 0.5 and the light 0.25. The arrays hold
    /// four lights, so _PointLightCount must stay within 0 to 4. For exp2 fog with density 0.01 at
    /// distance 100, k is 1 and about 37% of the surface colour remains. The small max() floors
    /// keep zero ranges and distances from dividing by zero.
    /// </summary>
    private const string Lighting = """
        uniform vec3 _WorldSpaceCameraPos;
        uniform vec3 _LightDir;
        uniform vec4 _LightColor;
        uniform vec4 _Ambient;
        uniform vec4 _FogColor;
        uniform vec4 _FogParams;
        uniform vec4 _PointLightPos[4];
        uniform vec4 _PointLightColor[4];
        uniform int _PointLightCount;
        vec3 diffuseLight(vec3 n, vec3 world) {
            vec3 l = _Ambient.rgb + _LightColor.rgb * max(dot(n, _LightDir), 0.0);
            for (int i = 0; i < _PointLightCount; i++) {
                vec3 d = _PointLightPos[i].xyz - world;
                float dist = length(d);
                float att = clamp(1.0 - dist / max(_PointLightPos[i].w, 0.001), 0.0, 1.0);
                l += _PointLightColor[i].rgb * max(dot(n, d / max(dist, 0.0001)), 0.0) * att * att;
            }
            return l;
        }
        // _FogParams: x mode (0 exp2, 1 exp, 2 linear, -1 off), y density, z start, w end.
        // How much of a surface's own colour shows through the fog (1: all of it).
        float fogFactor(vec3 world) {
            if (_FogParams.x < 0.0) return 1.0;
            float d = distance(world, _WorldSpaceCameraPos);
            float f;
            if (_FogParams.x < 0.5) { float k = _FogParams.y * d; f = exp(-k * k); }
            else if (_FogParams.x < 1.5) f = exp(-_FogParams.y * d);
            else f = clamp((_FogParams.w - d) / max(_FogParams.w - _FogParams.z, 0.001), 0.0, 1.0);
            return clamp(f, 0.0, 1.0);
        }
        vec3 applyFog(vec3 c, vec3 world) {
            return _FogParams.x < 0.0 ? c : mix(_FogColor.rgb, c, fogFactor(world));
        }
        """;

    /// <summary>
    /// Raw strings end without a line break, so a piece whose last line is a // comment would
    /// swallow the start of the next one. faceSign() turns the normal towards the side being seen,
    /// which lights both faces of an unculled surface: with _FrontIsGl 0, gl_FrontFacing false
    /// gives 1 and true gives -1.
    /// </summary>
    private const string LitFragmentHead = Header + """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_ST;
        uniform vec4 _Color;
        uniform float _FrontIsGl;
        // Our front faces wind clockwise on screen, which OpenGL calls back faces (unless a mirror flipped them).
        float faceSign() { return (_FrontIsGl > 0.5) == gl_FrontFacing ? 1.0 : -1.0; }
        """ + "\n" + Lighting;

    /// <summary>
    /// _MainTex_ST holds tiling in xy and offset in zw. The normal is normalised again because
    /// interpolation between vertices shortens it. Fog changes only the colour; alpha passes
    /// through for the blended variant that shares this source.
    /// </summary>
    private const string DiffuseFragment = LitFragmentHead + """
        void main() {
            vec4 albedo = texture(_MainTex, fragUv * _MainTex_ST.xy + _MainTex_ST.zw) * _Color * fragColor;
            vec3 n = normalize(fragNormal) * faceSign();
            vec3 c = albedo.rgb * diffuseLight(n, fragWorld);
            finalColor = vec4(applyFog(c, fragWorld), albedo.a);
        }
        """;

    /// <summary>
    /// Adds a highlight from the directional light alone; point lights give only diffuse light. The
    /// exponent is shininess times 128, and an unset (zero) shininess becomes 0.4, so 51.2. step()
    /// removes the highlight from surfaces turned away from the light, where the half vector could
    /// still give one. The alpha of _SpecColor serves only as a switch: at zero, mid grey is used.
    /// </summary>
    private const string SpecularFragment = LitFragmentHead + """
        uniform vec4 _SpecColor;
        uniform float _Shininess;
        void main() {
            vec4 albedo = texture(_MainTex, fragUv * _MainTex_ST.xy + _MainTex_ST.zw) * _Color * fragColor;
            vec3 n = normalize(fragNormal) * faceSign();
            vec3 v = normalize(_WorldSpaceCameraPos - fragWorld);
            vec3 h = normalize(_LightDir + v);
            float shin = _Shininess > 0.0 ? _Shininess : 0.4;
            float s = pow(max(dot(n, h), 0.0), shin * 128.0) * step(0.0, dot(n, _LightDir));
            vec3 highlight = (_SpecColor.a > 0.0 ? _SpecColor.rgb : vec3(0.5)) * _LightColor.rgb * s;
            vec3 c = albedo.rgb * diffuseLight(n, fragWorld) + highlight;
            finalColor = vec4(applyFog(c, fragWorld), albedo.a);
        }
        """;

    /// <summary>
    /// Ignores the lights but still takes fog, so unlit objects fade into the distance with the lit
    /// ones around them.
    /// </summary>
    private const string UnlitFragment = LitFragmentHead + """
        void main() {
            vec4 c = texture(_MainTex, fragUv * _MainTex_ST.xy + _MainTex_ST.zw) * _Color * fragColor;
            finalColor = vec4(applyFog(c.rgb, fragWorld), c.a);
        }
        """;

    /// <summary>
    /// Shapes the quad into a soft disc from its raw UVs, which must run 0 to 1 across it. At UV
    /// (0.75, 0.5) d is (0.5, 0), disc is 0.75 and alpha is scaled by 0.5625; the corners reach
    /// zero. Additive particles skip the fog mix, which would otherwise add the fog colour on top
    /// of a frame already fogged.
    /// </summary>
    private const string ParticleFragment = LitFragmentHead + """
        uniform int _Additive;
        void main() {
            vec2 d = fragUv * 2.0 - 1.0;
            float disc = clamp(1.0 - dot(d, d), 0.0, 1.0);
            vec4 c = texture(_MainTex, fragUv * _MainTex_ST.xy + _MainTex_ST.zw) * _Color * fragColor;
            c.a *= disc * disc;
            vec3 rgb = _Additive == 1 ? c.rgb : applyFog(c.rgb, fragWorld);
            finalColor = vec4(rgb, c.a);
        }
        """;

    /// <summary>
    /// Only the texture's alpha is used, as glyph coverage; the colour comes from the material and
    /// vertices. Nearly empty pixels are discarded before the fog is worked out.
    /// </summary>
    private const string TextFragment = LitFragmentHead + """
        void main() {
            vec4 t = texture(_MainTex, fragUv);
            vec4 c = vec4(_Color.rgb * fragColor.rgb, t.a * _Color.a * fragColor.a);
            if (c.a < 0.01) discard;
            finalColor = vec4(applyFog(c.rgb, fragWorld), c.a);
        }
        """;

    /// <summary>
    /// Vertex xy is already in clip space. Each corner is unprojected at the near and far planes,
    /// and the difference is the view ray, so the camera's position cancels out. Depth 0.99999 lies
    /// just inside the far plane: the sky passes against a depth buffer cleared to 1 but stays
    /// behind nearer geometry.
    /// </summary>
    private const string SkyVertex = Header + """
        in vec3 vertexPosition;
        uniform mat4 _InvViewProj;
        out vec3 fragDir;
        void main() {
            vec4 p = vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 a = _InvViewProj * vec4(p.xy, -1.0, 1.0);
            vec4 b = _InvViewProj * vec4(p.xy, 1.0, 1.0);
            fragDir = b.xyz / b.w - a.xyz / a.w;
            gl_Position = vec4(p.xy, 0.99999, 1.0);
        }
        """;

    /// <summary>
    /// Blends by the height of the view ray: horizon to sky above, and below it to full ground
    /// colour by up = -0.25. A zero sun size becomes 0.04, putting the disc's soft edge between
    /// cosines 0.998 and 0.9988, with two wider glows around it. The fog band weighs 0.85 at the
    /// horizon and ends at a height of 1/6.
    /// </summary>
    private const string SkyFragment = Header + """
        in vec3 fragDir;
        out vec4 finalColor;
        uniform vec4 _SkyColor;
        uniform vec4 _HorizonColor;
        uniform vec4 _GroundColor;
        uniform vec4 _SunColor;
        uniform float _SunSize;
        uniform vec3 _LightDir;
        uniform vec4 _FogColor;
        uniform vec4 _FogParams;
        void main() {
            vec3 d = normalize(fragDir);
            float up = d.y;
            vec3 sky = up >= 0.0
                ? mix(_HorizonColor.rgb, _SkyColor.rgb, pow(clamp(up, 0.0, 1.0), 0.6))
                : mix(_HorizonColor.rgb, _GroundColor.rgb, clamp(-up * 4.0, 0.0, 1.0));
            float sunDot = max(dot(d, _LightDir), 0.0);
            float size = _SunSize > 0.0 ? _SunSize : 0.04;
            sky += _SunColor.rgb * (smoothstep(1.0 - size * 0.05, 1.0 - size * 0.03, sunDot) + pow(sunDot, 200.0) * 0.5 + pow(sunDot, 8.0) * 0.15);
            // The fog colour takes over the horizon so fogged ground meets the sky without a seam.
            if (_FogParams.x >= 0.0) sky = mix(sky, _FogColor.rgb, clamp(1.0 - abs(up) * 6.0, 0.0, 1.0) * 0.85);
            finalColor = vec4(sky, 1.0);
        }
        """;

    // The ground is lit and fogged at its vertices: its cells are far larger than a pixel's worth of change in
    // either, and the pixels then pay only for the layers.
    private const string TerrainVertex = Header + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec3 fragLight;
        out float fragFog;
        """ + "\n" + Lighting + """
        void main() {
            vec4 w = matModel * vec4(vertexPosition, 1.0);
            fragWorld = w.xyz;
            fragUv = vertexTexCoord;
            fragLight = diffuseLight(normalize(mat3(matNormal) * vertexNormal), w.xyz);
            fragFog = fogFactor(w.xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light and fog arrive interpolated from the vertices, so Lighting is not included here and
    /// _FogColor has to be declared by hand. A fragFog of 1 means no fog.
    /// </summary>
    private const string TerrainFragmentHead = Header + """
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec3 fragLight;
        in float fragFog;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _FogColor;
        """;

    /// <summary>
    /// The control map is read by mesh UV, the layers by world xz, so a layer's ST.xy is repeats
    /// per unit: 0.1 repeats every 10 units. The gradients must be scaled by the same ST.xy, or the
    /// wrong mip level would be picked. Weights are not normalised: a control texel of (0.5, 0.3,
    /// 0, 0) gives ground at 80% brightness.
    /// </summary>
    private const string TerrainFragment = TerrainFragmentHead + """
        uniform sampler2D _Control;
        uniform sampler2D _Splat0;
        uniform sampler2D _Splat1;
        uniform sampler2D _Splat2;
        uniform sampler2D _Splat3;
        uniform vec4 _Splat0_ST;
        uniform vec4 _Splat1_ST;
        uniform vec4 _Splat2_ST;
        uniform vec4 _Splat3_ST;
        uniform vec4 _Tint0;
        uniform vec4 _Tint1;
        uniform vec4 _Tint2;
        uniform vec4 _Tint3;
        void main() {
            vec4 w = texture(_Control, fragUv);
            vec2 p = fragWorld.xz;
            // Most ground shows one or two layers: the others are not sampled (nor paid for) where they weigh nothing.
            // The gradients are taken outside the branches, where every pixel of a quad has them.
            vec2 dx = dFdx(p), dy = dFdy(p);
            vec3 c = vec3(0.0);
            if (w.r > 0.002) c += textureGrad(_Splat0, p * _Splat0_ST.xy + _Splat0_ST.zw, dx * _Splat0_ST.xy, dy * _Splat0_ST.xy).rgb * _Tint0.rgb * w.r;
            if (w.g > 0.002) c += textureGrad(_Splat1, p * _Splat1_ST.xy + _Splat1_ST.zw, dx * _Splat1_ST.xy, dy * _Splat1_ST.xy).rgb * _Tint1.rgb * w.g;
            if (w.b > 0.002) c += textureGrad(_Splat2, p * _Splat2_ST.xy + _Splat2_ST.zw, dx * _Splat2_ST.xy, dy * _Splat2_ST.xy).rgb * _Tint2.rgb * w.b;
            if (w.a > 0.002) c += textureGrad(_Splat3, p * _Splat3_ST.xy + _Splat3_ST.zw, dx * _Splat3_ST.xy, dy * _Splat3_ST.xy).rgb * _Tint3.rgb * w.a;
            c *= _Color.rgb;
            finalColor = vec4(mix(_FogColor.rgb, c * fragLight, fragFog), 1.0);
        }
        """;

    /// <summary>
    /// Replaces up to five texture reads with one picture stretched over the mesh UVs. Light and
    /// fog follow the same formula as the layered version, so the two differ only in ground detail.
    /// </summary>
    private const string TerrainBasemapFragment = TerrainFragmentHead + """
        void main() {
            vec3 c = texture(_MainTex, fragUv).rgb * _Color.rgb;
            finalColor = vec4(mix(_FogColor.rgb, c * fragLight, fragFog), 1.0);
        }
        """;

    // A tree billboard: the four corners sit at the tree's foot with their offset (across, up) in the normal; the
    // quad turns about the vertical to the camera. _TreeNear (x, z centre, radius, tree distance) leaves out the
    // trees drawn as meshes and those past the tree distance, by folding the quad to a point.
    private const string TreeBillboardVertex = Header + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 _WorldSpaceCameraPos;
        uniform vec4 _TreeNear;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main() {
            vec3 foot = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 toCam = _WorldSpaceCameraPos - foot;
            float across = length(toCam.xz);
            vec2 f = across > 0.001 ? toCam.xz / across : vec2(0.0, -1.0);
            bool keep = distance(foot.xz, _TreeNear.xy) >= _TreeNear.z && length(toCam) <= _TreeNear.w;
            vec3 right = vec3(-f.y, 0.0, f.x);
            vec3 w = foot + (keep ? right * vertexNormal.x + vec3(0.0, vertexNormal.y, 0.0) : vec3(0.0));
            fragWorld = w;
            fragNormal = normalize(vec3(f.x * 0.8, 1.0, f.y * 0.8));
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(w - foot + vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Cuts the tree out by discarding instead of blending, so billboards can write depth and need
    /// no sorting. faceSign() is left out because the vertex stage already builds a normal leaning
    /// towards the camera.
    /// </summary>
    private const string TreeBillboardFragment = LitFragmentHead + """
        void main() {
            vec4 t = texture(_MainTex, fragUv);
            if (t.a < 0.5) discard;
            vec3 n = normalize(fragNormal);
            finalColor = vec4(applyFog(t.rgb * diffuseLight(n, fragWorld), fragWorld), 1.0);
        }
        """;

    /// <summary>
    /// Both ripple layers are placed by world xz, so the pattern does not depend on the mesh's UVs
    /// or scale. With _WaveScale4 all zero and no _WaveScale, the scales are (0.02, 0.02, 0.008,
    /// 0.009). The clip position is passed undivided, since the division by w must be done per
    /// pixel to give correct screen coordinates.
    /// </summary>
    private const string WaterVertex = Header + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 _WaveScale4;
        uniform vec4 _WaveOffset;
        uniform float _WaveScale;
        out vec3 fragWorld;
        out vec4 fragClip;
        out vec2 bumpUv0;
        out vec2 bumpUv1;
        void main() {
            vec4 w = matModel * vec4(vertexPosition, 1.0);
            fragWorld = w.xyz;
            float s = _WaveScale != 0.0 ? _WaveScale : 0.02;
            vec4 scale = _WaveScale4 != vec4(0.0) ? _WaveScale4 : vec4(s, s, s * 0.4, s * 0.45);
            bumpUv0 = w.xz * scale.xy + _WaveOffset.xy;
            bumpUv1 = w.xz * scale.zw + _WaveOffset.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragClip = gl_Position;
        }
        """;

    /// <summary>
    /// Treats the surface as level: the two bump samples tilt a normal that points straight up.
    /// Fresnel runs from 0.2 looking straight down to 1 at a grazing angle, moving from water
    /// colour to reflection. The reflection is read at the pixel's own screen position, nudged by
    /// the ripples: clip x/w of 0 becomes 0.5. With KW_WATER_REFLECTIVE not 1, the horizon colour
    /// stands in, or the fog colour when the horizon's alpha is zero.
    /// </summary>
    private const string WaterFragment = Header + """
        in vec3 fragWorld;
        in vec4 fragClip;
        in vec2 bumpUv0;
        in vec2 bumpUv1;
        out vec4 finalColor;
        uniform sampler2D _WaterMap;
        uniform sampler2D _ReflectionTex;
        uniform vec4 _Color;
        uniform vec4 _HorizonColor;
        uniform float _ReflDistort;
        uniform int KW_WATER_REFLECTIVE;
        """ + "\n" + Lighting + """
        void main() {
            vec3 b0 = texture(_WaterMap, bumpUv0).rgb * 2.0 - 1.0;
            vec3 b1 = texture(_WaterMap, bumpUv1).rgb * 2.0 - 1.0;
            vec3 bump = normalize(vec3((b0.x + b1.x) * 0.35, 1.0, (b0.y + b1.y) * 0.35));
            vec3 v = normalize(_WorldSpaceCameraPos - fragWorld);
            float fresnel = pow(1.0 - max(dot(v, bump), 0.0), 3.0) * 0.8 + 0.2;
            vec3 refl;
            if (KW_WATER_REFLECTIVE == 1) {
                vec2 uv = fragClip.xy / fragClip.w * 0.5 + 0.5;
                uv += bump.xz * (_ReflDistort != 0.0 ? _ReflDistort : 0.04);
                refl = texture(_ReflectionTex, uv).rgb;
            } else {
                refl = _HorizonColor.a > 0.0 ? _HorizonColor.rgb : _FogColor.rgb;
            }
            vec3 h = normalize(_LightDir + v);
            float glint = pow(max(dot(bump, h), 0.0), 400.0) * 0.9;
            vec3 water = _Color.rgb * (_Ambient.rgb + _LightColor.rgb * max(_LightDir.y, 0.0) * 0.6);
            vec3 c = mix(water, refl, fresnel) + _LightColor.rgb * glint;
            finalColor = vec4(applyFog(c, fragWorld), 1.0);
        }
        """;

    /// <summary>
    /// Uses a linear distance fade in place of fog: alpha is halved at 3000 units and gone at 6000.
    /// Light is a flat mix without a normal, so both sides of the layer look alike.
    /// </summary>
    private const string CloudFragment = LitFragmentHead + """
        uniform vec4 _WaveOffset;
        void main() {
            vec4 t = texture(_MainTex, fragUv * _MainTex_ST.xy + _MainTex_ST.zw + _WaveOffset.xy);
            vec4 c = t * _Color * fragColor;
            float fade = clamp(1.0 - distance(fragWorld, _WorldSpaceCameraPos) / 6000.0, 0.0, 1.0);
            finalColor = vec4(c.rgb * (_Ambient.rgb + _LightColor.rgb * 0.8), c.a * fade);
        }
        """;

    /// <summary>
    /// Positions are computed with the same expression as in StandardVertex, so a receiver drawn
    /// again lands on the depth it already wrote. projUv stays undivided for the per-pixel
    /// division.
    /// </summary>
    private const string ProjectorVertex = Header + """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 _Projector;
        out vec4 projUv;
        void main() {
            vec4 w = matModel * vec4(vertexPosition, 1.0);
            projUv = _Projector * w;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Points behind the projector (w at or below zero) are dropped before the division, which
    /// would mirror them into view. The output multiplies the frame, so white changes nothing. With
    /// shadow 0.8, falloff 0.5, full fade and an opaque black _Color, k is 0.4 and the ground keeps
    /// 60% of its brightness.
    /// </summary>
    private const string ProjectorFragment = Header + """
        in vec4 projUv;
        out vec4 finalColor;
        uniform sampler2D _ShadowTex;
        uniform sampler2D _FalloffTex;
        uniform vec4 _Color;
        uniform float _Fade;
        void main() {
            if (projUv.w <= 0.0) discard;
            vec3 p = projUv.xyz / projUv.w;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z < 0.0 || p.z > 1.0) discard;
            float shadow = texture(_ShadowTex, p.xy).a;
            float falloff = texture(_FalloffTex, vec2(p.z, 0.5)).a;
            float k = shadow * falloff * _Fade * _Color.a;
            finalColor = vec4(mix(vec3(1.0), _Color.rgb, k), 1.0);
        }
        """;

    private const string ScreenVertex = Header + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragUv;
        out vec4 fragColor;
        void main() {
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Copies the texel with its alpha unchanged; the vertex colour is not applied.
    /// </summary>
    private const string BlitFragment = Header + """
        in vec2 fragUv;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        void main() { finalColor = texture(_MainTex, fragUv); }
        """;

    /// <summary>
    /// Alpha is written as 1 because the additive blend multiplies by it, and the strength is
    /// already in the colour. Halfway out, the soft disc gives 0.25.
    /// </summary>
    private const string FlareFragment = Header + """
        in vec2 fragUv;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform int _SoftDisc;
        void main() {
            vec2 d = fragUv * 2.0 - 1.0;
            float a = _SoftDisc == 1 ? pow(clamp(1.0 - length(d), 0.0, 1.0), 2.0) : texture(_MainTex, fragUv).a;
            finalColor = vec4(fragColor.rgb * a * fragColor.a, 1.0);
        }
        """;

    /// <summary>
    /// A fragment stage paired with this source receives fragUv and fragColor.
    /// </summary>
    public static string ScreenVertexSource => ScreenVertex;

    private static readonly ShaderOptions Opaque = new();
    /// <summary>
    /// Blended surfaces leave depth alone so that they do not hide others drawn after them, and
    /// queue 3000 places them behind the sky, opaque, water and projector queues. Variants are made
    /// with "with", which copies, so this shared instance stays unchanged.
    /// </summary>
    private static readonly ShaderOptions Blended = new() { Blend = BlendMode.Alpha, ZWrite = false, RenderQueue = 3000 };

    /// <summary>
    /// Yields name, vertex source, fragment source and options. It runs lazily: a second
    /// enumeration builds new option objects for the entries that create their own, while plain
    /// Opaque and Blended entries share one instance.
    /// </summary>
    private static IEnumerable<(string, string, string, ShaderOptions)> All()
    {
        yield return ("Diffuse", StandardVertex, DiffuseFragment, Opaque);
        yield return ("Specular", StandardVertex, SpecularFragment, Opaque);
        yield return ("Unlit", StandardVertex, UnlitFragment, Opaque);
        yield return ("Unlit/Transparent", StandardVertex, UnlitFragment, Blended with { Cull = CullMode.Off });
        // Same sources as Diffuse; only the options make the albedo's alpha count.
        yield return ("Transparent", StandardVertex, DiffuseFragment, Blended);
        // Must be drawn with _Additive set to 1, or the fragment stage mixes in fog.
        yield return ("Particles/Additive", StandardVertex, ParticleFragment,
            Blended with { Blend = BlendMode.Additive, Cull = CullMode.Off });
        yield return ("Particles/Alpha", StandardVertex, ParticleFragment, Blended with { Cull = CullMode.Off });
        yield return ("Text", StandardVertex, TextFragment, Blended with { Cull = CullMode.Off });
        // Queued first and without depth writes, so the world that follows draws over it.
        yield return ("Sky", SkyVertex, SkyFragment, new ShaderOptions { ZWrite = false, ZTest = true, Cull = CullMode.Off, RenderQueue = 1000 });
        yield return ("Terrain", TerrainVertex, TerrainFragment, Opaque);
        yield return ("Terrain/Basemap", TerrainVertex, TerrainBasemapFragment, Opaque);
        yield return ("Hidden/TreeBillboard", TreeBillboardVertex, TreeBillboardFragment, Opaque with { Cull = CullMode.Off });
        // Water is queued after the opaque world: over land an ocean under the whole map would otherwise be drawn
        // first (its nearest point is right below the camera) and then painted over by all the ground. Over the
        // water the renderer draws it with the opaque world again; either way the sea bed wholly under it goes after it.
        yield return ("Water", WaterVertex, WaterFragment, new ShaderOptions
        {
            Cull = CullMode.Off,
            RenderQueue = 2001,
            Tags = new Dictionary<string, string> { ["WATERMODE"] = "Reflective" },
            Keywords = ["WATER_REFLECTIVE", "WATER_REFLECTIVECUBE"],
        });
        yield return ("Cloud", StandardVertex, CloudFragment, Blended with { Cull = CullMode.Off });
        // Queue 2500 darkens the opaque world and water before blended surfaces are drawn over
        // them.
        yield return ("Projector/Multiply", ProjectorVertex, ProjectorFragment,
            new ShaderOptions { Blend = BlendMode.Multiply, ZWrite = false, RenderQueue = 2500 });
        // Depth is neither tested nor written, so the copy covers its whole target whatever was
        // drawn there before.
        yield return ("Hidden/Blit", ScreenVertex, BlitFragment, new ShaderOptions { ZWrite = false, ZTest = false, Cull = CullMode.Off });
        // Comes after the blended queue and ignores depth, so geometry does not cut into a flare.
        yield return ("Hidden/Flare", ScreenVertex, FlareFragment,
            new ShaderOptions { Blend = BlendMode.Additive, ZWrite = false, ZTest = false, Cull = CullMode.Off, RenderQueue = 4000 });
    }
}
