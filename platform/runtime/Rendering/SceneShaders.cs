namespace Platform.Rendering;

/// <summary>The GLSL of the 3D scene: a lit surface (sun, sky and ground light, a little shine), thin strips and bars kept a
/// pixel wide with soft edges, and a flat shadow colour.</summary>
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

    // The light of a point of a surface: sun, sky and ground light, a little shine and a rim towards the edges.
    private const string Shade = """
        #version 330
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        vec3 shade(vec3 base, vec3 n, vec3 toView)
        {
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 v = normalize(toView);
            vec3 h = normalize(toLight + v);
            float s = max(dot(n, h), 0.0);
            float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4, s16 = s8 * s8;
            float shine = s16 * s8 * s4 * 0.12 * diffuse;
            float r = 1.0 - max(dot(n, v), 0.0);
            float rim = r * r * r * 0.08;
            return base * (ambient + lightColor * diffuse) + vec3(shine + rim);
        }

        """;

    public const string LitFragment = Shade + """
        in vec3 fragToView;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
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
                color = shade(base.rgb, n, fragToView);
            }
            finalColor = vec4(mix(color, fogColor, fragFog), base.a);
        }
        """;

    // A thin shape's corner lies on its middle line (or axis) and is pushed out to the side it stands for, by its half width
    // or, where that is less, half of what a pixel covers there, plus a pixel for the soft edge. A strip on the ground is
    // pushed along its normal; a bar across its axis and the way to the eye. Pushing happens in the model's frame, which
    // turns and moves but does not stretch.
    public const string ThinVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 viewPos;
        uniform float fogDistance;
        uniform float pixelAngle;
        uniform float bars;
        out vec3 fragToView;
        out vec4 fragColor;
        out float fragAcross;
        out float fragRadius;
        out vec3 fragSide;
        out vec3 fragFacing;
        out float fragFog;
        void main()
        {
            mat3 turn = mat3(matModel);
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 toView = viewPos - world;
            float dist = max(length(toView), 0.001);
            vec3 eye = toView / dist;
            float pixel = dist * pixelAngle;
            float reachOfPixel;
            vec3 side;
            if (bars > 0.5)
            {
                vec3 axis = normalize(turn * vertexNormal);
                side = cross(axis, eye);
                float l = length(side);
                side = l > 0.0001 ? side / l : normalize(cross(axis, abs(axis.y) < 0.9 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0)));
                fragFacing = cross(side, axis);
                reachOfPixel = pixel;
            }
            else
            {
                side = normalize(turn * vertexNormal);
                // Seen from low down, a pixel reaches far over the ground along the way the eye looks.
                float rise = max(abs(eye.y), 0.02);
                vec2 level = eye.xz;
                float ll = length(level);
                float along = ll > 0.0001 ? dot(side.xz, level / ll) : 0.0;
                reachOfPixel = pixel * sqrt(along * along / (rise * rise) + 1.0 - along * along);
                fragFacing = vec3(0.0, 1.0, 0.0);
            }
            float r = vertexTexCoord.y;
            float across = vertexTexCoord.x * (max(r, 0.5 * reachOfPixel) + reachOfPixel);
            vec3 push = transpose(turn) * (side * across);
            world += side * across;
            fragToView = viewPos - world;
            fragColor = vertexColor;
            fragAcross = across;
            fragRadius = r;
            fragSide = side;
            float f = fogDistance > 0.0 ? clamp(length(fragToView) / fogDistance, 0.0, 1.0) : 0.0;
            fragFog = f * f * 0.35;
            gl_Position = mvp * vec4(vertexPosition + push, 1.0);
        }
        """;

    // How much of a pixel the shape covers: at least a pixel wide, as faint as it is thinner than that, with an edge that
    // fades over a pixel; a bar is shaded as the round surface under the point.
    public const string ThinFragment = Shade + """
        in vec3 fragToView;
        in vec4 fragColor;
        in float fragAcross;
        in float fragRadius;
        in vec3 fragSide;
        in vec3 fragFacing;
        in float fragFog;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float bars;
        out vec4 finalColor;
        void main()
        {
            float perPixel = max(length(vec2(dFdx(fragAcross), dFdy(fragAcross))), 1e-6);
            float halfWidth = max(fragRadius, 0.5 * perPixel);
            float cover = clamp((halfWidth - abs(fragAcross)) / perPixel + 0.5, 0.0, 1.0) * (fragRadius / halfWidth);
            if (cover <= 0.002) discard;
            vec3 n = fragFacing;
            if (bars > 0.5)
            {
                float q = clamp(fragAcross / halfWidth, -1.0, 1.0);
                n = normalize(fragSide * q + normalize(fragFacing) * sqrt(1.0 - q * q));
            }
            vec4 base = colDiffuse * fragColor;
            vec3 color = shade(base.rgb, n, fragToView);
            finalColor = vec4(mix(color, fogColor, fragFog), base.a * cover);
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
