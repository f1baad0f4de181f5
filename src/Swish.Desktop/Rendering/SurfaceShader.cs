using System.Numerics;
using Raylib_cs;
using Swish.Platform.Rendering;
using EngineColor = Swish.Platform.Rendering.Color;
using EngineMaterial = Swish.Platform.Rendering.Material;

namespace Swish.Desktop.Rendering;

/// <summary>The one shader every mesh is drawn with: lit by a directional light and ambient light, or unlit for glows.</summary>
/// <remarks>
/// Surface colour = texture x "_Color" x "_TintColor", plus "_EmissionColor". Lit surfaces also get a soft
/// sky-to-ground ambient and, with "_Glossiness" above 0, a highlight; the main light is held back where the
/// shadow map says something is in the way. Texture offsets count upwards from the
/// bottom of the picture, as the game's texture animations expect, while mesh coordinates start at its top.
/// </remarks>
internal sealed class SurfaceShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform mat4 lightViewProjection;
        uniform float shadowTexelWorld;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragPosition;
        out vec3 fragShadowCoords;
        void main()
        {
            fragTexCoord = vec2(vertexTexCoord.x * uvTransform.z + uvTransform.x,
                                vertexTexCoord.y * uvTransform.w + (1.0 - uvTransform.w - uvTransform.y));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));

            // Where the point falls in the shadow map, pushed off its surface by a texel or two, more where the
            // light grazes it. The light's projection is flat, so this is worked out per vertex, not per pixel.
            float facing = max(dot(fragNormal, -lightDirection), 0.0);
            float push = shadowTexelWorld * (1.0 + 2.0 * (1.0 - facing));
            fragShadowCoords = (lightViewProjection * vec4(fragPosition + fragNormal * push, 1.0)).xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        in vec3 fragShadowCoords;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 tintColor;
        uniform vec3 emission;
        uniform int lit;
        uniform float glossiness;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int shadows;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform int shadowTaps;
        out vec4 finalColor;

        // The share of the main light that reaches this point: 0 in full shadow, 1 in full light. A footprint of
        // shadowTaps x shadowTaps texels (4 or 2), weighted by where the point falls between texels, gives edges
        // that blend instead of stepping.
        float Sunlit()
        {
            if (shadows == 0) return 1.0;
            vec3 coords = fragShadowCoords;
            if (coords.x <= 0.0 || coords.x >= 1.0 || coords.y <= 0.0 || coords.y >= 1.0 || coords.z >= 1.0) return 1.0;
            vec2 texel = coords.xy / shadowTexel - 0.5;
            vec2 base = floor(texel);
            vec2 f = texel - base;
            int first = shadowTaps == 4 ? -1 : 0;
            int last = first + shadowTaps - 1;
            float lit = 0.0;
            for (int y = first; y <= last; y++)
            {
                for (int x = first; x <= last; x++)
                {
                    float nearest = texture(shadowMap, (base + vec2(x, y) + 0.5) * shadowTexel).r;
                    float weight = (x == first ? 1.0 - f.x : (x == last ? f.x : 1.0)) * (y == first ? 1.0 - f.y : (y == last ? f.y : 1.0));
                    lit += coords.z - 0.0002 > nearest ? 0.0 : weight;
                }
            }
            return lit / float((shadowTaps - 1) * (shadowTaps - 1));
        }

        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * baseColor * tintColor;
            vec3 colour = surface.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                float facing = max(dot(n, -lightDirection), 0.0);
                float sunlit = Sunlit();
                float diffuse = facing * sunlit;
                vec3 ambient = ambientColor * (0.85 + 0.15 * n.y);
                colour = colour * (ambient + lightColor * diffuse);
                if (glossiness > 0.0 && sunlit > 0.0)
                {
                    vec3 toEye = normalize(viewPosition - fragPosition);
                    vec3 halfway = normalize(toEye - lightDirection);
                    colour += lightColor * sunlit * glossiness * pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, glossiness));
                }
            }
            finalColor = vec4(colour + emission, surface.a);
        }
        """;

    private readonly int baseColor;
    private readonly int tintColor;
    private readonly int emission;
    private readonly int lit;
    private readonly int glossiness;
    private readonly int uvTransform;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int shadows;
    private readonly int shadowMap;
    private readonly int lightViewProjection;
    private readonly int shadowTexel;
    private readonly int shadowTexelWorld;
    private readonly int shadowTaps;

    public SurfaceShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        baseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        tintColor = Raylib.GetShaderLocation(Shader, "tintColor");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        lit = Raylib.GetShaderLocation(Shader, "lit");
        glossiness = Raylib.GetShaderLocation(Shader, "glossiness");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        shadows = Raylib.GetShaderLocation(Shader, "shadows");
        shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        shadowTexelWorld = Raylib.GetShaderLocation(Shader, "shadowTexelWorld");
        shadowTaps = Raylib.GetShaderLocation(Shader, "shadowTaps");
    }

    public Shader Shader { get; }

    /// <summary>True when the GPU compiled it; without it nothing 3D can be drawn.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the scene's light and the camera's position, once per camera.</summary>
    public void SetScene(RenderSettings settings, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, lightDirection, Vector3.Normalize(settings.LightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, Rgb(settings.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, Rgb(settings.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Samples <paramref name="map"/> (bound to texture <paramref name="slot"/>) <paramref name="taps"/> x <paramref name="taps"/> texels at a time for shadows, or none when null.</summary>
    public void SetShadows(ShadowMap? map, int slot, int taps)
    {
        Raylib.SetShaderValue(Shader, shadows, map is null ? 0 : 1, ShaderUniformDataType.Int);
        if (map is null)
        {
            return;
        }

        Raylib.SetShaderValue(Shader, shadowMap, slot, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(Shader, lightViewProjection, Matrix4x4.Transpose(map.LightViewProjection));
        Raylib.SetShaderValue(Shader, shadowTexel, 1f / map.Size, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowTaps, taps, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, shadowTexelWorld, map.TexelSize, ShaderUniformDataType.Float);
    }

    /// <summary>Sets what one material needs before its meshes are drawn.</summary>
    public void SetMaterial(EngineMaterial material)
    {
        Raylib.SetShaderValue(Shader, baseColor, Rgba(material.Color), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, tintColor, Rgba(material.GetColor("_TintColor")), ShaderUniformDataType.Vec4);
        var glow = material.HasColor("_EmissionColor") ? Rgb(material.GetColor("_EmissionColor")) : Vector3.Zero;
        Raylib.SetShaderValue(Shader, emission, glow, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lit, material.Shader == ShaderKind.Lit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, glossiness, Math.Clamp(material.GetFloat("_Glossiness"), 0f, 1f), ShaderUniformDataType.Float);
        var offset = material.MainTextureOffset;
        var scale = material.MainTextureScale;
        Raylib.SetShaderValue(Shader, uvTransform, new Vector4(offset.X, offset.Y, scale.X, scale.Y), ShaderUniformDataType.Vec4);
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static Vector4 Rgba(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
