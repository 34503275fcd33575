using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The one shader of the 3D pass: ambient plus one directional light (Lambert), emission added on top.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirection, _lightColor, _ambient, _viewPosition;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (Shader.Id == Rlgl.GetShaderIdDefault()) Log.Error("The lit shader did not compile; meshes are drawn unlit.");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>A Raylib material that draws with this shader.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets the scene-wide values once per camera.</summary>
    public void SetScene(Vector3 viewPosition)
    {
        var (direction, color, ambient) = LightOf();
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>The scene's light as the shader takes it: direction, colour times intensity, ambient.</summary>
    public (Vector3 Direction, Vector3 Color, Vector3 Ambient) LightOf()
    {
        var light = Engine.Light.Main;
        var direction = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : Vector3.Normalize(light.Direction);
        var color = light is null ? Vector3.Zero : Rgb(light.color) * light.intensity;
        return (direction, color, Rgb(RenderSettings.ambientLight));
    }

    /// <summary>
    /// Starts a run of mesh draws with this shader kept bound: Raylib's own mesh draw binds and unbinds the program and
    /// the textures around every mesh, which a software renderer pays for draw after draw.
    /// </summary>
    public void BeginMeshes()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
    }

    public void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
