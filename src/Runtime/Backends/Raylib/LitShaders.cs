namespace Runtime.Backends.Raylib;

/// <summary>
/// The engine's own GLSL 330 programs: sun plus ambient light, exponential fog and alpha cut-out, each with a
/// rigid, an instanced and a bone-skinned vertex stage (normals skinned too); the outline hull; the sky; the radial blur.
/// The cut-out test has a fragment stage of its own: a stage that may discard can write depth only after it has run
/// (the test itself still comes first), so giving it to every draw would let more hidden pixels through to be shaded.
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
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        uniform vec3 sunDirection;
        uniform vec3 viewPos;
        uniform float fogDensity;
        // One varying for all: a software rasteriser sets up and stores every varying of every triangle it bins,
        // so fewer of them means less setup on the drawing thread and fewer mid-frame flushes of a full scene.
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
            // Each copy's own place; its scale is near enough even that the matrix turns normals as it turns the mesh.
            vec3 n = normalize(mat3(instanceTransform) * normal.xyz);
            vec4 world = instanceTransform * position;
        #else
            vec3 n = normalize((matNormal * vec4(normal.xyz, 0.0)).xyz);
            vec4 world = matModel * position;
        #endif
            world.xyz += n * outlineWidth;
            // Texture coordinates, how squarely the front face meets the sun (the back face's is its negative), fog.
            float d = length(viewPos - world.xyz) * fogDensity;
            float fog = fogDensity > 0.0 ? clamp(exp(-d * d), 0.0, 1.0) : 1.0;
            fragSurface = vec4(vertexTexCoord * uvScale + uvOffset, dot(n, -sunDirection), fog);
            // Two matrix-vector products; (projection * view) * world would multiply the matrices for every vertex.
            gl_Position = matProjection * (matView * world);
        }
        """;

    private const string FragmentCommon = """
        #version 330
        in vec4 fragSurface;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColour;
        uniform vec3 sunColour;
        uniform vec3 ambient;
        uniform int lit;
        uniform float alphaCutoff;
        #ifdef LIGHTMAP
        // Red: the sun's share that reaches the surface; green: the open sky's. Its coordinates are the tiled ones
        // taken back to 0 to 1 across the mesh, so the one varying serves both.
        uniform sampler2D texture1;
        uniform vec4 lightmapTransform;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragSurface.xy) * colDiffuse;
        #ifdef CUT_OUT
            if (texel.a < alphaCutoff) discard;
        #endif
            // Which face shows is only known here; both faces' light comes from the one facing value.
            float facing = gl_FrontFacing ? fragSurface.z : -fragSurface.z;
        #ifdef LIGHTMAP
            vec2 baked = texture(texture1, fragSurface.xy * lightmapTransform.xy + lightmapTransform.zw).rg;
            vec3 light = lit == 1 ? ambient * baked.g + sunColour * (max(facing, 0.0) * baked.r) : vec3(1.0);
        #else
            vec3 light = lit == 1 ? ambient + sunColour * max(facing, 0.0) : vec3(1.0);
        #endif
            finalColor = vec4(mix(fogColour, texel.rgb * light, fragSurface.w), texel.a);
        }
        """;

    // The sky's gradient is its corners' colours alone: a program of its own spares the library's default one reading
    // its white texture for every sky pixel, and the picture is the same (a white texel times a colour is the colour).
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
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

    public static string Vertex(bool skinned, bool instanced) =>
        Defining(Defining(VertexCommon, skinned ? "SKINNED" : null), instanced ? "INSTANCED" : null);

    public static string Fragment(bool cutOut, bool lightmapped = false) =>
        Defining(Defining(FragmentCommon, cutOut ? "CUT_OUT" : null), lightmapped ? "LIGHTMAP" : null);

    private static string Defining(string source, string? name) => name is null ? source : source.Replace("#version 330", "#version 330\n#define " + name);
}
