namespace Runtime.Backends.Raylib;

/// <summary>
/// The engine's own GLSL 330 programs: sun plus ambient light, exponential fog and alpha cut-out, each with a
/// rigid and a bone-skinned vertex stage (normals skinned too); the outline hull; the radial blur.
/// The cut-out test has a fragment stage of its own: a stage that may discard must be shaded before the depth test,
/// so giving it to every draw would shade even the hidden pixels of the solids.
/// </summary>
internal static class LitShaders
{
    public const int MaxBones = 128;

    // Light and fog are worked out per vertex: the sun is the only light and has no highlight, so per-pixel work would
    // add nothing to the look, and on a software rasteriser the fragment stage is where a frame's time goes.
    private const string VertexCommon = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 boneMatrices[128];
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform int lit;
        out vec2 fragTexCoord;
        out vec3 fragLightFront;
        out vec3 fragLightBack;
        out float fragFog;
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
            vec3 n = normalize((matNormal * vec4(normal.xyz, 0.0)).xyz);
            vec4 world = matModel * position;
            world.xyz += n * outlineWidth;
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            // Both faces' light: which face shows is only known per fragment.
            float facing = dot(n, -sunDirection);
            fragLightFront = lit == 1 ? ambient + sunColour * max(facing, 0.0) : vec3(1.0);
            fragLightBack = lit == 1 ? ambient + sunColour * max(-facing, 0.0) : vec3(1.0);
            float d = length(viewPos - world.xyz) * fogDensity;
            fragFog = fogDensity > 0.0 ? clamp(exp(-d * d), 0.0, 1.0) : 1.0;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string FragmentCommon = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLightFront;
        in vec3 fragLightBack;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColour;
        uniform float alphaCutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
        #ifdef CUT_OUT
            if (texel.a < alphaCutoff) discard;
        #endif
            vec3 light = gl_FrontFacing ? fragLightFront : fragLightBack;
            finalColor = vec4(mix(fogColour, texel.rgb * light, fragFog), texel.a);
        }
        """;

    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float blurStrength;
        uniform float blurWidth;
        out vec4 finalColor;
        void main()
        {
            vec2 towards = vec2(0.5) - fragTexCoord;
            vec4 sum = vec4(0.0);
            for (int i = 0; i < 12; i++)
            {
                float scale = 1.0 - blurWidth * (float(i) / 11.0) * 0.1;
                sum += texture(texture0, vec2(0.5) - towards * scale);
            }
            vec4 blurred = sum / 12.0;
            vec4 sharp = texture(texture0, fragTexCoord);
            float amount = clamp(length(towards) * 2.0 * blurStrength, 0.0, 1.0);
            finalColor = mix(sharp, blurred, amount);
        }
        """;

    public static string Vertex(bool skinned) => skinned ? Defining(VertexCommon, "SKINNED") : VertexCommon;

    public static string Fragment(bool cutOut) => cutOut ? Defining(FragmentCommon, "CUT_OUT") : FragmentCommon;

    private static string Defining(string source, string name) => source.Replace("#version 330", "#version 330\n#define " + name);
}
