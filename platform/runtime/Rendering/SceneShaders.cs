namespace Platform.Rendering;

/// <summary>The GLSL of the 3D scene: a lit surface (sun, sky and ground light, a little shine) and a flat shadow colour.</summary>
internal static class SceneShaders
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform float lit;
        uniform vec3 fogColor;
        uniform float fogDistance;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            // The scene is mirrored into the library's right-handed frame, so outsides face away in GL's terms.
            if (gl_FrontFacing) n = -n;
            vec3 toLight = -normalize(lightDir);
            vec3 color = base.rgb;
            if (lit > 0.5)
            {
                float diffuse = max(dot(n, toLight), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(toLight + v);
                float shine = pow(max(dot(n, h), 0.0), 28.0) * 0.12 * diffuse;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.08;
                color = base.rgb * (ambient + lightColor * diffuse) + vec3(shine + rim);
            }
            if (fogDistance > 0.0)
            {
                float f = clamp(length(viewPos - fragPosition) / fogDistance, 0.0, 1.0);
                color = mix(color, fogColor, f * f * 0.35);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    public const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;
}
