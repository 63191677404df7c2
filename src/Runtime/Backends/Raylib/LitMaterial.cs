/*
 * Builds one shader program from the sources LitShaders assembles and keeps it beside a library
 * material that draws with it. The constructor does all the lookups; afterwards a caller passes
 * one of the stored locations to a Set overload to change a uniform, then draws with Material.
 * RaylibBackend picks between instances, for example the instanced solid or cut-out one, and
 * checks Valid before using the instanced pair.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>One compiled lit program (rigid, instanced or skinned, solid or cut out) with its uniform locations looked up once (never per frame).</summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    public LitMaterial(bool skinned, bool cutOut, bool instanced = false, bool lightmapped = false)
    {
        Shader = RL.LoadShaderFromMemory(LitShaders.Vertex(skinned, instanced), LitShaders.Fragment(cutOut, lightmapped));
        // Locs is a native table that belongs to the loaded program, so it is written only when
        // there is a program.
        if (instanced && Shader.Id != 0)
        {
            // The library feeds the copies' matrices to the attribute at the model matrix's place.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        Skinned = skinned;
        // A name the compiled program does not use gives -1. Without the lightmap variant, for
        // example, lightmapTransform is not declared and its location is -1.
        SunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        SunColour = RL.GetShaderLocation(Shader, "sunColour");
        Ambient = RL.GetShaderLocation(Shader, "ambient");
        ViewPos = RL.GetShaderLocation(Shader, "viewPos");
        FogColour = RL.GetShaderLocation(Shader, "fogColour");
        FogDensity = RL.GetShaderLocation(Shader, "fogDensity");
        AlphaCutoff = RL.GetShaderLocation(Shader, "alphaCutoff");
        Lit = RL.GetShaderLocation(Shader, "lit");
        OutlineWidth = RL.GetShaderLocation(Shader, "outlineWidth");
        UvScale = RL.GetShaderLocation(Shader, "uvScale");
        UvOffset = RL.GetShaderLocation(Shader, "uvOffset");
        LightmapTransform = RL.GetShaderLocation(Shader, "lightmapTransform");
        Lightmapped = lightmapped;
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field and not a property because Material is a struct: its members can be changed in
    /// place, as the constructor does with Shader, where a property would hand out a copy.
    /// </summary>
    public Material Material;

    public bool Skinned { get; }

    /// <summary>Reads a lightmap from the second texture slot (the library's metalness map, "texture1").</summary>
    public bool Lightmapped { get; }

    public bool Valid => Shader.Id != 0 && RL.IsShaderValid(Shader);

    public int SunDirection { get; }

    public int SunColour { get; }

    public int Ambient { get; }

    public int ViewPos { get; }

    public int FogColour { get; }

    public int FogDensity { get; }

    public int AlphaCutoff { get; }

    public int Lit { get; }

    public int OutlineWidth { get; }

    public int UvScale { get; }

    public int UvOffset { get; }

    public int LightmapTransform { get; }

    /// <summary>
    /// The uniform type passed must match the GLSL declaration, so the overload is chosen by the
    /// argument: lit is an int in the shader and needs an int here, not 1f. A location of -1 is
    /// ignored by the library, so callers need not ask which variant they hold.
    /// </summary>
    public void Set(int location, float value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, Vector2 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose() => RL.UnloadShader(Shader);
}
