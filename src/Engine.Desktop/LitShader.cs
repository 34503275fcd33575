using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The one shader of the 3D pass: ambient plus one directional light (Lambert), emission added on top.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _baseColor, _emission, _lightDirection, _lightColor, _ambient, _viewPosition;
    private readonly int _mvp, _model, _normal;
    private Matrix4x4 _viewProjection;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (Shader.Id == Rlgl.GetShaderIdDefault()) Log.Error("The lit shader did not compile; meshes are drawn unlit.");
        _baseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        _model = Raylib.GetShaderLocation(Shader, "matModel");
        _normal = Raylib.GetShaderLocation(Shader, "matNormal");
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

    /// <summary>The surface's colours, inside <see cref="BeginMeshes"/>: set on the bound program without binding it again for each.</summary>
    public unsafe void SetSurface(Engine.Material material)
    {
        var color = material.color.ToVector4();
        var emission = material.EmissionColor.ToVector4();
        Rlgl.SetUniform(_baseColor, &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(_emission, &emission, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Starts a run of mesh draws with this shader kept bound: Raylib's own mesh draw binds and unbinds the program and
    /// the textures around every mesh, which a software renderer pays for draw after draw.
    /// </summary>
    public void BeginMeshes(Matrix4x4 worldToCamera, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        _viewProjection = worldToCamera * projection;
    }

    /// <summary>Draws one mesh with an engine (row-vector) model matrix, inside <see cref="BeginMeshes"/> and <see cref="EndMeshes"/>.</summary>
    public unsafe void DrawMesh(Mesh mesh, Matrix4x4 model)
    {
        Rlgl.SetUniformMatrix(_model, model.ToRaylib());
        // Normals take the inverse transpose; the transpose that hands a matrix to Raylib cancels the outer one.
        Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.SetUniformMatrix(_mvp, (model * _viewProjection).ToRaylib());
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    public void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
