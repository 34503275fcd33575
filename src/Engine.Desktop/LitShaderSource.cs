namespace Engine.Desktop;

/// <summary>
/// The GLSL of the 3D pass's one shader: ambient plus one directional light (Lambert), emission added on top; each mesh is
/// an instance with its own matrices and surface colours. Public so that a yardstick drawing the same scene with plain
/// Raylib calls does the same work per pixel.
/// </summary>
public static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceMvp;
        in mat4 instanceModel;
        in mat3 instanceNormal;
        in vec4 instanceColor;
        in vec4 instanceEmission;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        flat out vec4 fragEmission;
        void main()
        {
            fragPosition = vec3(instanceModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(instanceNormal * vertexNormal);
            fragColor = instanceColor;
            fragEmission = instanceEmission;
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Normals are turned toward the viewer so that planes and quads light the same from both sides.
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        flat in vec4 fragEmission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            if (dot(n, viewPosition - fragPosition) < 0.0) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = fragColor.rgb * (ambient + lightColor * diffuse) + fragEmission.rgb;
            finalColor = vec4(lit, fragColor.a);
        }
        """;
}
