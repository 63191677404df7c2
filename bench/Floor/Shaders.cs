/*
 * Supplies the GLSL text that Scene.Program compiles into its shader programs. Vertex and Fragment
 * each switch on optional blocks of one shared source by adding a #define, so a change to the
 * common code reaches every variant. The two stages meet in fragSurface, which packs texture
 * coordinates, sun facing and fog share. Scene sets the uniforms by name, viewPos again whenever
 * the camera changes, so a renamed uniform must change there too.
 */
namespace Floor;

/// <summary>Sun and ambient light and fog worked out per vertex, one varying, alpha cut-out where asked, one draw for many copies where asked: the least a lit, fogged scene costs.</summary>
internal static class Shaders
{
    /// <summary>
    /// Normals carry w = 0 so that bone translation cannot shift them. sunDirection is the way the
    /// light travels, hence the minus sign in the dot product. The last component is the share of
    /// surface colour that survives fog: at density 0.0085 and 100 units, d is 0.85 and
    /// exp(-0.7225) leaves about 0.49.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 boneMatrices[128];
        #endif
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec2 uvScale;
        uniform vec3 sunDirection;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out vec4 fragSurface;
        void main()
        {
            vec4 position = vec4(vertexPosition, 1.0);
            vec4 normal = vec4(vertexNormal, 0.0);
        #ifdef SKINNED
            mat4 skin = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
                      + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                      + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
                      + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            position = skin * position;
            normal = skin * normal;
        #endif
        #ifdef INSTANCED
            // Each copy's own place, from its instance attribute; mvp then holds the view and projection alone.
            position = instanceTransform * position;
            vec3 n = normalize(mat3(instanceTransform) * normal.xyz);
            vec3 world = position.xyz;
        #else
            vec3 n = normalize(mat3(matModel) * normal.xyz);
            vec3 world = (matModel * position).xyz;
        #endif
            float d = length(viewPos - world) * fogDensity;
            fragSurface = vec4(vertexTexCoord * uvScale, dot(n, -sunDirection), exp(-d * d));
            gl_Position = mvp * position;
        }
        """;

    /// <summary>
    /// The sun term arrives signed and is clamped only here, so a back face can flip it: -0.6 seen
    /// from behind lights as 0.6.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec4 fragSurface;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColour;
        uniform vec3 sunColour;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragSurface.xy) * colDiffuse;
        #ifdef CUT_OUT
            if (texel.a < 0.5) discard;
        #endif
            float facing = gl_FrontFacing ? fragSurface.z : -fragSurface.z;
            vec3 light = ambient + sunColour * max(facing, 0.0);
            finalColor = vec4(mix(fogColour, texel.rgb * light, fragSurface.w), texel.a);
        }
        """;

    // The sky: its corners' colours alone, no texture read (the library's default program reads its white one).
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The input must keep the name and type of SkyVertex's output, or the pair will not link.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// The define goes after #version because GLSL wants that directive first. Skinned wins if both
    /// flags are set.
    /// </summary>
    public static string Vertex(bool skinned, bool instanced = false) =>
        skinned ? VertexSource.Replace("#version 330", "#version 330\n#define SKINNED")
        : instanced ? VertexSource.Replace("#version 330", "#version 330\n#define INSTANCED")
        : VertexSource;

    public static string Fragment(bool cutOut) => cutOut ? FragmentSource.Replace("#version 330", "#version 330\n#define CUT_OUT") : FragmentSource;
}
