namespace Platform.Rendering;

/// <summary>The GLSL of the 3D scene: a lit surface (sun, sky and ground light, a little shine) and a flat shadow colour.</summary>
internal static class SceneShaders
{
    // What is the same over a surface or changes smoothly across it (the way to the eye, the haze of distance) is worked
    // out per corner; per pixel only the normal's light, shine and rim, with the powers as products.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform float fogDistance;
        out vec3 fragToView;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragFog;
        void main()
        {
            fragToView = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float f = fogDistance > 0.0 ? clamp(length(fragToView) / fogDistance, 0.0, 1.0) : 0.0;
            fragFog = f * f * 0.35;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragToView;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float lit;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (lit > 0.5)
            {
                vec3 n = normalize(fragNormal);
                // The scene is mirrored into the library's right-handed frame, so outsides face away in GL's terms.
                if (gl_FrontFacing) n = -n;
                float diffuse = max(dot(n, toLight), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 v = normalize(fragToView);
                vec3 h = normalize(toLight + v);
                float s = max(dot(n, h), 0.0);
                float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4, s16 = s8 * s8;
                float shine = s16 * s8 * s4 * 0.12 * diffuse;
                float r = 1.0 - max(dot(n, v), 0.0);
                float rim = r * r * r * 0.08;
                color = base.rgb * (ambient + lightColor * diffuse) + vec3(shine + rim);
            }
            finalColor = vec4(mix(color, fogColor, fragFog), base.a);
        }
        """;

    /// <summary>The shadows' corners: only their place on the screen.</summary>
    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;
}
