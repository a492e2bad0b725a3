/*
 * Holds the GLSL source that RaylibSceneRenderer compiles into one program. The vertex stage
 * places the vertex and hands world position, normal, texture coordinate and colour to the
 * fragment stage, which shades each pixel. Names such as mvp, matModel, matNormal, texture0 and
 * colDiffuse are ones raylib finds and fills itself, so they must not be renamed; the renderer
 * looks up the others by name.
 */
namespace Marksman.Engine.Raylib;

/// <summary>
/// The one scene shader: texture times colour, lit by ambient, one directional and up to four
/// point lights (or unlit), plus emission, then linear fog by distance from the eye.
/// </summary>
internal static class RaylibShaderSource
{
    /// <summary>
    /// The fragment source repeats this as a literal 4 in three array sizes and its loop, so change
    /// them all together.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The material's scale and offset apply before the flip: scale 2 and offset 0.5 turn v = 0.25
    /// into 1.0, which is then sampled at 0.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Textures are stored top row first; our uv has v = 0 at the bottom.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Point light fades with the square of the remaining range: at distance 5 of range 10 it is
    /// 0.5 * 0.5 = 0.25, and 0 from the range outwards. Fog from 10 to 50 leaves 0.75 of the colour
    /// at distance 20. The 0.0001 floors prevent division by zero, and alpha ignores light,
    /// emission and fog.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform int lit;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec3 pointPositions[4];
        uniform vec3 pointColors[4];
        uniform float pointRanges[4];
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = texel.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                vec3 light = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
                for (int i = 0; i < 4; i++)
                {
                    if (i >= pointCount)
                        break;
                    vec3 toLight = pointPositions[i] - fragPosition;
                    float distance = length(toLight);
                    float fade = clamp(1.0 - distance / max(pointRanges[i], 0.0001), 0.0, 1.0);
                    light += pointColors[i] * max(dot(n, toLight / max(distance, 0.0001)), 0.0) * fade * fade;
                }
                rgb *= light;
            }
            rgb += emission.rgb;
            if (fogOn == 1)
            {
                float distance = length(viewPosition - fragPosition);
                float visible = clamp((fogRange.y - distance) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                rgb = mix(fogColor, rgb, visible);
            }
            finalColor = vec4(rgb, texel.a);
        }
        """;
}
