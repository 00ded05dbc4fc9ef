#version 330

// Thermal effect, pass 0: the camera's finished image becomes a grey heat image.
// Brightness stands in for temperature (warm tints read a little warmer than cool ones),
// softened over the footprint of a thermal sensor's much larger pixels, with the sensor's
// frame-to-frame noise, its flicker and the faint column pattern of its read-out.
// The result is heat in 0..1 in every channel; pass 1 colours it. In the game the picture and
// the heat image are both half the window's size (soft anyway, and a quarter of the pixels cost
// a quarter of the time); taps and noise are spaced in the picture's own pixels, each two of the
// window's.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec4 _Rnd;          // x, y: random in 0..1, new every frame
uniform vec4 _Dimensions;   // x, y in 0.1..1: the sensor pixel's size across and down
uniform float _HotLight;    // 0.1..0.8: how readily bright parts read as hot
uniform float _BlurAmount;  // 0.1..1: how soft the sensor is
uniform vec2 _Resolution;   // target (heat image) size in pixels

out vec4 finalColor;

// The targets clamp at their edges (made so by the window), so taps near an edge read the edge.
float warmth(vec2 uv)
{
    vec3 c = texture(texture0, uv).rgb * colDiffuse.rgb * fragColor.rgb;
    return dot(c, vec3(0.42, 0.47, 0.11));
}

float hash(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

void main()
{
    vec2 picture = vec2(textureSize(texture0, 0));
    vec2 texel = 1.0 / picture;
    vec2 toPicture = picture / max(_Resolution, vec2(1.0));

    vec2 dims = clamp(_Dimensions.xy, 0.1, 1.0);
    float blur = clamp(_BlurAmount, 0.1, 1.0);
    float hotLight = clamp(_HotLight, 0.1, 0.8);

    // Sensor pixels are 1.3 to 4 window pixels (0.65 to 2 of the picture's); the blur reaches
    // over one to two of them. Taps more than a few pixels apart would alias fine detail
    // instead of softening it.
    vec2 sensorPixel = 0.5 + 1.5 * dims;
    vec2 s = texel * sensorPixel * (0.35 + 0.9 * blur);
    vec2 uv = fragTexCoord;

    // 5 taps: the centre and four diagonals. With bilinear filtering each diagonal tap, set
    // between texels, averages a 2 x 2 block of the picture, so together they cover the
    // Gaussian-like footprint that 13 point taps did, at under half the cost.
    vec2 d = 0.85 * s;
    float h = warmth(uv) * 0.24;
    h += (warmth(uv + d) + warmth(uv - d) + warmth(uv + vec2(d.x, -d.y)) + warmth(uv + vec2(-d.x, d.y))) * 0.19;

    // Ambient surfaces spread over the lower part of the scale; above the threshold things
    // turn hot quickly, the way a lamp or a body stands out from a room.
    float threshold = 1.0 - hotLight;
    float ambient = pow(clamp(h, 0.0, 1.0), 0.85) * 0.8;
    float hot = smoothstep(threshold - 0.25, threshold + 0.12, h);
    float heat = ambient + (1.0 - ambient) * hot * 0.88;

    // Sensor noise: per pixel and per frame, a global flicker, and a fixed column pattern
    // at the sensor's own pixel pitch.
    vec2 cell = floor(gl_FragCoord.xy * toPicture / sensorPixel);
    heat += (hash(cell + _Rnd.xy * 917.0) - 0.5) * 0.05;
    heat += (_Rnd.x - 0.5) * 0.02;
    heat += (hash(vec2(cell.x, 7.0)) - 0.5) * 0.018;

    heat = clamp(heat, 0.0, 1.0);
    finalColor = vec4(heat, heat, heat, 1.0);
}
