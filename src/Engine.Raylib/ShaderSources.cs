namespace Engine.Raylib;

/// <summary>GLSL for the lit pass and the shadow pass. Both draw instanced: each instance's
/// model matrix carries its colour in the otherwise unused bottom row (see InstanceBatch).
/// Both place vertices with the same invariant expression, so the depth the pre-pass leaves is
/// the depth the lit pass meets. The instance matrix has a fixed attribute slot above raylib's mesh slots: both passes share
/// one vertex array per mesh, and a slot picked by the linker could land on the mesh's normals
/// or colours and overwrite them.</summary>
internal static class ShaderSources
{
    private const string InstanceUnpack = """
        mat4 model = instanceTransform;
        vec4 tint = vec4(model[0].w, model[1].w, model[2].w, model[3].w);
        model[0].w = 0.0; model[1].w = 0.0; model[2].w = 0.0; model[3].w = 1.0;
        vec4 world = model * vec4(vertexPosition, 1.0);
    """;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightViewProj;
        invariant gl_Position;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightSpace;
        void main()
        {
        """ + InstanceUnpack + """
            // The cofactor matrix is the inverse transpose up to a scale, which the fragment
            // shader normalises away: three cross products instead of an inverse per vertex.
            mat3 m = mat3(model);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cofactor * vertexNormal * sign(dot(m[0], cofactor[0]));
            fragPosition = world.xyz;
            fragColor = vertexColor * tint;
            fragLightSpace = lightViewProj * world;
            gl_Position = mvp * world;
        }
        """;

    // Key light with soft shadows, hemispheric ambient darkened low in the pile so stacked
    // objects read apart from above, plus a little specular and rim for a glossy toy look.
    // Shadows: with depth-compare sampling each of four lookups is already a bilinear 2x2
    // comparison, so four taps give a smooth 4x4 texel penumbra; without it, nine plain taps.
    public static string LitFragment(bool hardwareFilter) => LitFragmentHead
        + (hardwareFilter ? FilteredShadow : PlainShadow) + LitFragmentMain;

    private const string LitFragmentHead = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLightSpace;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform float shadowTexel;
        uniform float shadowStrength;
        uniform int receiveShadows;
        uniform float occlusionHeight;
        out vec4 finalColor;

        """;

    // Where the fragment falls in the map, and the slope-scaled bias against self-shadowing
    // stripes; outside the map (beyond the casters' outline) it is lit.
    private const string ShadowPosition = """
            if (receiveShadows == 0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.004 * (1.0 - dot(n, toLight)), 0.0012);

        """;

    private const string FilteredShadow = """
        uniform sampler2DShadow shadowMap;

        float lightVisibility(vec3 n, vec3 toLight)
        {

        """ + ShadowPosition + """
            float z = p.z - bias;
            float d = shadowTexel * 1.5;
            float lit = texture(shadowMap, vec3(p.xy + vec2(-d, -d), z))
                + texture(shadowMap, vec3(p.xy + vec2(d, -d), z))
                + texture(shadowMap, vec3(p.xy + vec2(-d, d), z))
                + texture(shadowMap, vec3(p.xy + vec2(d, d), z));
            return mix(1.0, lit * 0.25, shadowStrength);
        }

        """;

    private const string PlainShadow = """
        uniform sampler2D shadowMap;

        float lightVisibility(vec3 n, vec3 toLight)
        {

        """ + ShadowPosition + """
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += (p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel * 1.5).r) ? 0.0 : 1.0;
            return mix(1.0, lit / 9.0, shadowStrength);
        }

        """;

    private const string LitFragmentMain = """
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            vec3 toView = normalize(viewPosition - fragPosition);
            float diffuse = max(dot(n, toLight), 0.0);
            float visible = diffuse > 0.0 ? lightVisibility(n, toLight) : 1.0;
            float occlusion = mix(0.6, 1.0, clamp(fragPosition.y / occlusionHeight, 0.0, 1.0));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * occlusion;
            vec3 halfway = normalize(toLight + toView);
            float specular = pow(max(dot(n, halfway), 0.0), 64.0) * 0.22 * visible * step(0.0, diffuse);
            float rim = pow(1.0 - max(dot(n, toView), 0.0), 3.0) * 0.18;
            vec3 base = fragColor.rgb;
            vec3 color = base * (ambient + lightColor * diffuse * visible) + lightColor * specular + ambientSky * rim;
            finalColor = vec4(color, fragColor.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        invariant gl_Position;
        void main()
        {
        """ + InstanceUnpack + """
            gl_Position = mvp * world;
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
