/*
 * Compiles a vertex and a fragment shader from embedded sources and sets their uniforms by name,
 * looking each location up once. Call Use before Set.
 */
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>Two of the shaders embedded from <c>Render/Shaders</c>. Uniforms are set while it is in use.</summary>
sealed unsafe class ShaderProgram(string vertex, string fragment) : IDisposable
{
    readonly Shader shader = Raylib.LoadShaderFromMemory(Source($"{vertex}.vert"), Source($"{fragment}.frag"));
    readonly Dictionary<string, int> locations = [];

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, float value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector2 value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    /// <summary>
    /// Alpha is dropped, so the uniform must be a vec3.
    /// </summary>
    public void Set(string name, Rgba color) => Set(name, new Vector3(color.R, color.G, color.B));

    /// <summary>
    /// System.Numerics keeps translation in the fourth row and raylib in the fourth column, hence
    /// the transpose.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// A name the shader lacks is cached as -1, which OpenGL ignores when set.
    /// </summary>
    int Locate(string name) => locations.TryGetValue(name, out int location)
        ? location
        : locations[name] = Raylib.GetShaderLocation(shader, name);

    /// <summary>
    /// GLSL wants the version line first, so the shared code follows it.
    /// </summary>
    static string Source(string file) => $"#version 330\n{Read("common.glsl")}\n{Read(file)}";

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
