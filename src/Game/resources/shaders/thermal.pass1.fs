#version 330

// Thermal effect, pass 1: the heat image of pass 0 in a thermal camera's false colours,
// black through deep blue, purple, red, orange and yellow to white, with a little glow
// around hot parts and a soft look. It colours at the heat image's own size (half the
// window's in the game: a quarter of the pixels); pass 2 draws it up into the window with the
// viewfinder's scanlines and grain. Distances are in heat-image pixels, each two of the window's.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;

uniform float _HotLight;    // 0.1..0.8: how readily bright parts read as hot
uniform float _BlurAmount;  // 0.1..1: how soft the picture is

out vec4 finalColor;

// Where the glow looks: four taps near and four further out, between them, so eight taps
// cover two rings.
const vec2 nearRing[4] = vec2[](vec2(0.924, 0.383), vec2(-0.383, 0.924), vec2(-0.924, -0.383), vec2(0.383, -0.924));
const vec2 farRing[4] = vec2[](vec2(0.383, 0.924), vec2(-0.924, 0.383), vec2(-0.383, -0.924), vec2(0.924, -0.383));

float heatAt(vec2 uv)
{
    return texture(texture0, uv).r;
}

// The colour scale: black through deep blue, purple, red, orange and yellow to white, each key
// reached at the end of its band; within a band the colour eases from the key below to the
// key above. Only the band t falls in matters, so that band's keys are picked and eased once,
// instead of easing through every band in turn (the loop unrolls into plain selections).
const float bandEdge[7] = float[](0.0, 0.14, 0.32, 0.5, 0.66, 0.82, 1.0);
const vec3 key[7] = vec3[](vec3(0.0, 0.0, 0.0), vec3(0.03, 0.02, 0.32), vec3(0.42, 0.03, 0.56),
    vec3(0.86, 0.10, 0.24), vec3(0.98, 0.42, 0.03), vec3(1.0, 0.8, 0.1), vec3(1.0, 1.0, 0.94));

vec3 palette(float t)
{
    t = clamp(t, 0.0, 1.0);
    vec3 below = key[0];
    vec3 above = key[1];
    vec2 edges = vec2(bandEdge[0], bandEdge[1]);
    for (int i = 1; i < 6; i++)
    {
        if (t > bandEdge[i])
        {
            below = key[i];
            above = key[i + 1];
            edges = vec2(bandEdge[i], bandEdge[i + 1]);
        }
    }

    return mix(below, above, smoothstep(edges.x, edges.y, t));
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
    float blur = clamp(_BlurAmount, 0.1, 1.0);
    vec2 uv = fragTexCoord;

    // A slight softening, stronger with more blur: two diagonal neighbours (drawn up into the
    // window by pass 2, the bilinear filter softens across the other diagonal).
    float centre = heatAt(uv);
    vec2 d = 0.75 * texel;
    float near = (heatAt(uv + d) + heatAt(uv - d)) * 0.5;
    float heat = mix(centre, near, 0.3 + 0.3 * blur);

    // Glow: what is hotter than the threshold spills over its surroundings.
    float threshold = 0.9 - 0.35 * clamp(_HotLight, 0.1, 0.8);
    float radius = 2.0 + 5.0 * blur;
    float glow = 0.0;
    for (int i = 0; i < 4; i++)
    {
        glow += max(heatAt(uv + nearRing[i] * radius * texel) - threshold, 0.0);
        glow += 0.75 * max(heatAt(uv + farRing[i] * 1.8 * radius * texel) - threshold, 0.0);
    }
    heat = clamp(heat + glow * 0.17, 0.0, 1.0);

    finalColor = vec4(palette(heat), 1.0);
}
