#version 330

// Thermal effect, pass 2: the coloured picture of pass 1, drawn up into the window (bilinear
// filtering softens it on the way), with the viewfinder display's faint scanlines and grain at
// the window's own pixels. One texture read a pixel: the costly work ran at a quarter of them.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec4 _Rnd;          // x, y: random in 0..1, new every frame

out vec4 finalColor;

float hash(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

void main()
{
    vec3 colour = texture(texture0, fragTexCoord).rgb;

    colour *= 0.955 + 0.045 * step(1.0, mod(gl_FragCoord.y, 2.0));
    colour += (hash(gl_FragCoord.xy + _Rnd.yx * 631.0) - 0.5) * 0.03;

    finalColor = vec4(clamp(colour, 0.0, 1.0), 1.0) * colDiffuse * fragColor;
}
