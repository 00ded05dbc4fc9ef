#version 330

// Thermal effect, pass 1: the heat image of pass 0 in a thermal camera's false colours,
// black through deep blue, purple, red, orange and yellow to white, with a little glow
// around hot parts, a soft look, faint scanlines and grain. The heat image may be smaller than
// the output: drawn up with bilinear filtering, it comes out soft without extra taps.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec4 _Rnd;          // x, y: random in 0..1, new every frame
uniform float _HotLight;    // 0.1..0.8: how readily bright parts read as hot
uniform float _BlurAmount;  // 0.1..1: how soft the picture is
uniform vec2 _Resolution;   // target size in pixels

out vec4 finalColor;

vec2 inside;
vec2 halfTexel;

// Where the glow looks: four taps near and four further out, between them, so eight taps
// cover two rings.
const vec2 nearRing[4] = vec2[](vec2(0.924, 0.383), vec2(-0.383, 0.924), vec2(-0.924, -0.383), vec2(0.383, -0.924));
const vec2 farRing[4] = vec2[](vec2(0.383, 0.924), vec2(-0.924, 0.383), vec2(-0.383, -0.924), vec2(0.924, -0.383));

float heatAt(vec2 uv)
{
    return texture(texture0, clamp(uv, halfTexel, inside)).r;
}

float hash(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

vec3 palette(float t)
{
    t = clamp(t, 0.0, 1.0);
    vec3 c = mix(vec3(0.0, 0.0, 0.0), vec3(0.03, 0.02, 0.32), smoothstep(0.0, 0.14, t));
    c = mix(c, vec3(0.42, 0.03, 0.56), smoothstep(0.14, 0.32, t));
    c = mix(c, vec3(0.86, 0.10, 0.24), smoothstep(0.32, 0.5, t));
    c = mix(c, vec3(0.98, 0.42, 0.03), smoothstep(0.5, 0.66, t));
    c = mix(c, vec3(1.0, 0.8, 0.1), smoothstep(0.66, 0.82, t));
    c = mix(c, vec3(1.0, 1.0, 0.94), smoothstep(0.82, 1.0, t));
    return c;
}

void main()
{
    vec2 res = max(_Resolution, vec2(1.0));
    vec2 texel = 1.0 / res;
    halfTexel = 0.5 / vec2(textureSize(texture0, 0));
    inside = 1.0 - halfTexel;
    float blur = clamp(_BlurAmount, 0.1, 1.0);
    vec2 uv = fragTexCoord;

    // A slight softening, stronger with more blur: two diagonal neighbours (drawn up from a
    // smaller heat image, the bilinear filter already softens across the other diagonal).
    float centre = heatAt(uv);
    vec2 d = 1.5 * texel;
    float near = (heatAt(uv + d) + heatAt(uv - d)) * 0.5;
    float heat = mix(centre, near, 0.3 + 0.3 * blur);

    // Glow: what is hotter than the threshold spills over its surroundings.
    float threshold = 0.9 - 0.35 * clamp(_HotLight, 0.1, 0.8);
    float radius = 4.0 + 10.0 * blur;
    float glow = 0.0;
    for (int i = 0; i < 4; i++)
    {
        glow += max(heatAt(uv + nearRing[i] * radius * texel) - threshold, 0.0);
        glow += 0.75 * max(heatAt(uv + farRing[i] * 1.8 * radius * texel) - threshold, 0.0);
    }
    heat = clamp(heat + glow * 0.17, 0.0, 1.0);

    vec3 colour = palette(heat);

    // Faint scanlines and grain of the viewfinder's display.
    colour *= 0.955 + 0.045 * step(1.0, mod(gl_FragCoord.y, 2.0));
    colour += (hash(gl_FragCoord.xy + _Rnd.yx * 631.0) - 0.5) * 0.03;

    finalColor = vec4(clamp(colour, 0.0, 1.0), 1.0) * colDiffuse * fragColor;
}
