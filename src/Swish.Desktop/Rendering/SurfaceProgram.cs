using System.Numerics;
using Raylib_cs;
using Swish.Platform.Rendering;
using EngineColor = Swish.Platform.Rendering.Color;
using EngineMaterial = Swish.Platform.Rendering.Material;

namespace Swish.Desktop.Rendering;

/// <summary>One compiled form of the surface shader: unlit, lit, lit with a highlight, each with or without shadows, each with or without a picture.</summary>
/// <remarks>
/// Surface colour = texture x "_Color" x "_TintColor", plus "_EmissionColor"; a material without a texture is drawn
/// by a form that reads none, rather than reading a white one for every pixel. Lit surfaces get a soft sky-to-ground
/// ambient and the main light, worked out per vertex (the court is flat faces and round balls, where that is exact
/// or near enough); a highlight ("_Glossiness" above 0) needs the eye's angle and is worked out per pixel. Each
/// form is its own program rather than branches in one: a software renderer runs every branch for every pixel,
/// so a switched-off feature would still cost. Texture offsets count upwards from the bottom of the picture, as
/// the game's texture animations expect, while mesh coordinates start at its top.
/// </remarks>
internal sealed class SurfaceProgram : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        #endif
        #ifdef LIT
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec3 fragAmbient;
        out vec3 fragDiffuse;
        #endif
        #ifdef GLOSS
        out vec3 fragNormal;
        out vec3 fragPosition;
        #endif
        #ifdef SHADOWED
        uniform mat4 lightViewProjection;
        uniform float shadowTexelWorld;
        out vec3 fragShadowCoords;
        #endif
        void main()
        {
        #ifdef TEXTURED
            fragTexCoord = vec2(vertexTexCoord.x * uvTransform.z + uvTransform.x,
                                vertexTexCoord.y * uvTransform.w + (1.0 - uvTransform.w - uvTransform.y));
        #endif
        #ifdef LIT
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            float facing = max(dot(normal, -lightDirection), 0.0);
            fragAmbient = ambientColor * (0.85 + 0.15 * normal.y);
            fragDiffuse = lightColor * facing;
        #ifdef GLOSS
            fragNormal = normal;
            fragPosition = position;
        #endif
        #ifdef SHADOWED
            // Where the point falls in the shadow map, pushed off its surface by a texel or two, more where the
            // light grazes it. The light's projection is flat, so this is worked out per vertex, not per pixel.
            float push = shadowTexelWorld * (1.0 + 2.0 * (1.0 - facing));
            fragShadowCoords = (lightViewProjection * vec4(position + normal * push, 1.0)).xyz * 0.5 + 0.5;
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        uniform vec4 surfaceColor;
        uniform vec3 emission;
        out vec4 finalColor;
        #ifdef LIT
        in vec3 fragAmbient;
        in vec3 fragDiffuse;
        #endif
        #ifdef GLOSS
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform float glossiness;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 viewPosition;
        #endif
        #ifdef SHADOWED
        in vec3 fragShadowCoords;
        uniform sampler2DShadow shadowMap;
        uniform vec2 shadowTexel;

        // The share of the main light that reaches this point: 0 in full shadow, 1 in full light. Each read
        // compares four texels and blends them by where the point falls between them; SHADOW_READS x SHADOW_READS
        // reads 1.5 texels apart widen that to a softer edge (1: 2 x 2 texels; 2: about 3.5 x 3.5). Four reads that
        // far apart look like nine a texel apart; two texels apart would leave a flat step halfway across the edge.
        float Sunlit()
        {
            vec3 coords = fragShadowCoords;
            float inside = step(0.0, coords.x) * step(coords.x, 1.0) * step(0.0, coords.y) * step(coords.y, 1.0) * step(coords.z, 0.9999);
            float reach = 0.5 * float(SHADOW_READS - 1);
            float lit = 0.0;
            for (int y = 0; y < SHADOW_READS; y++)
            {
                for (int x = 0; x < SHADOW_READS; x++)
                {
                    lit += texture(shadowMap, vec3(coords.xy + (vec2(x, y) - reach) * (1.5 * shadowTexel), coords.z - 0.0002));
                }
            }
            return mix(1.0, lit / float(SHADOW_READS * SHADOW_READS), inside);
        }
        #else
        float Sunlit() { return 1.0; }
        #endif

        void main()
        {
        #ifdef TEXTURED
            vec4 surface = texture(texture0, fragTexCoord) * surfaceColor;
        #else
            vec4 surface = surfaceColor;
        #endif
            vec3 colour = surface.rgb;
        #ifdef LIT
            float sunlit = Sunlit();
            colour = colour * (fragAmbient + fragDiffuse * sunlit);
        #ifdef GLOSS
            vec3 n = normalize(fragNormal);
            vec3 halfway = normalize(normalize(viewPosition - fragPosition) - lightDirection);
            colour += lightColor * sunlit * glossiness * pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, glossiness));
        #endif
        #endif
            finalColor = vec4(colour + emission, surface.a);
        }
        """;

    private readonly int surfaceColor;
    private readonly int emission;
    private readonly int glossiness;
    private readonly int uvTransform;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int shadowMap;
    private readonly int lightViewProjection;
    private readonly int shadowTexel;
    private readonly int shadowTexelWorld;
    private EngineMaterial? current;

    /// <param name="lit">Lit by the main and ambient light.</param>
    /// <param name="gloss">With a highlight (lit only).</param>
    /// <param name="shadowReads">Shadow map reads each way per pixel (1 or 2); 0 for no shadows (lit only).</param>
    /// <param name="textured">Reads the material's texture; else the surface is its colour alone.</param>
    public SurfaceProgram(bool lit, bool gloss, int shadowReads, bool textured)
    {
        var defines = "#version 330\n"
            + (textured ? "#define TEXTURED\n" : string.Empty)
            + (lit ? "#define LIT\n" : string.Empty)
            + (gloss ? "#define GLOSS\n" : string.Empty)
            + (shadowReads > 0 ? $"#define SHADOWED\n#define SHADOW_READS {shadowReads}\n" : string.Empty);
        Shader = Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        surfaceColor = Raylib.GetShaderLocation(Shader, "surfaceColor");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        glossiness = Raylib.GetShaderLocation(Shader, "glossiness");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        shadowTexelWorld = Raylib.GetShaderLocation(Shader, "shadowTexelWorld");
    }

    public Shader Shader { get; }

    /// <summary>True when the driver compiled it.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets the scene's light and the camera's position, once per camera; material values are set afresh after it.</summary>
    public void SetScene(RenderSettings settings, Vector3 eye)
    {
        current = null;
        Set(lightDirection, Vector3.Normalize(settings.LightDirection));
        Set(lightColor, Rgb(settings.LightColor));
        Set(ambientColor, Rgb(settings.AmbientLight));
        Set(viewPosition, eye);
    }

    /// <summary>Reads <paramref name="map"/>, bound to texture <paramref name="slot"/>, for shadows.</summary>
    public void SetShadows(ShadowMap map, int slot)
    {
        if (shadowMap < 0)
        {
            return;
        }

        Raylib.SetShaderValue(Shader, shadowMap, slot, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(Shader, lightViewProjection, Matrix4x4.Transpose(map.LightViewProjection));
        Raylib.SetShaderValue(Shader, shadowTexel, new Vector2(1f / map.Width, 1f / map.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, shadowTexelWorld, map.TexelSize, ShaderUniformDataType.Float);
    }

    /// <summary>Sets what <paramref name="material"/> needs, unless this program drew it last.</summary>
    public void SetMaterial(EngineMaterial material)
    {
        if (material == current)
        {
            return;
        }

        current = material;
        Raylib.SetShaderValue(Shader, surfaceColor, Rgba(material.Color) * Rgba(material.GetColor("_TintColor")), ShaderUniformDataType.Vec4);
        var glow = material.HasColor("_EmissionColor") ? Rgb(material.GetColor("_EmissionColor")) : Vector3.Zero;
        Raylib.SetShaderValue(Shader, emission, glow, ShaderUniformDataType.Vec3);
        if (glossiness >= 0)
        {
            Raylib.SetShaderValue(Shader, glossiness, Math.Clamp(material.GetFloat("_Glossiness"), 0f, 1f), ShaderUniformDataType.Float);
        }

        if (uvTransform >= 0)
        {
            var offset = material.MainTextureOffset;
            var scale = material.MainTextureScale;
            Raylib.SetShaderValue(Shader, uvTransform, new Vector4(offset.X, offset.Y, scale.X, scale.Y), ShaderUniformDataType.Vec4);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static Vector4 Rgba(EngineColor color) => new(color.R, color.G, color.B, color.A);

    // A uniform the compiled form left out (an unlit one has no light) has no location and is not set.
    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }
}
