// raylib-scene: window 540x960; every frame renders into a render texture of the window's size
// (as the game draws at window size; --rt sets another):
//   camera-feed quad (1280x720 texture re-uploaded every frame with UpdateTexture),
//   3D camera + one textured billboard, 60 textured tiles, 40 text draws (LoadFontEx,
//   Latin/Cyrillic/Japanese), radar circle + rotating beam line;
// then a two-pass GLSL 330 post-process (H blur  rtA->rtB, V blur + thermal map rtB->rtA),
// then rtA drawn scaled (letterboxed) into the window.
// usage: RaylibScene [frames=600] [--seconds S] [--rt WxH] [--win WxH] [--skip feed,bill,tiles,text,radar,post]
//                    [--font small|large] [--shot out.png]
// --seconds S draws frames until S seconds after the first one instead of a number of frames.
using System.Numerics;
using Raylib_cs;

Probe.Start("raylib-scene");
int frames = 600, rtW = 0, rtH = 0, winW = 540, winH = 960;
double seconds = 0;
var skip = new HashSet<string>();
string fontSet = "small";
string? shot = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--rt": { var p = args[++i].Split('x'); rtW = int.Parse(p[0]); rtH = int.Parse(p[1]); break; }
        case "--win": { var p = args[++i].Split('x'); winW = int.Parse(p[0]); winH = int.Parse(p[1]); break; }
        case "--skip": foreach (var s in args[++i].Split(',')) skip.Add(s); break;
        case "--font": fontSet = args[++i]; break;
        case "--shot": shot = args[++i]; break;
        case "--seconds": seconds = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        default: frames = int.Parse(args[i]); break;
    }
}
if (rtW == 0) { rtW = winW; rtH = winH; }
bool feedOn = !skip.Contains("feed"), billOn = !skip.Contains("bill"), tilesOn = !skip.Contains("tiles"),
     textOn = !skip.Contains("text"), radarOn = !skip.Contains("radar"), postOn = !skip.Contains("post");

Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("PROBE_LOG") == "info" ? TraceLogLevel.Info : TraceLogLevel.Warning);
Raylib.InitWindow(winW, winH, "raylib-scene");
Probe.Mark("init_window");
Raylib.SetTargetFPS(0);

// ---- assets --------------------------------------------------------------
const int CW = 1280, CH = 720, FeedFrames = 4;
var feed = new uint[FeedFrames][];
{
    var rng = new Random(1234);
    for (int f = 0; f < FeedFrames; f++)
    {
        var px = feed[f] = new uint[CW * CH];
        for (int y = 0; y < CH; y++)
            for (int x = 0; x < CW; x++)
            {
                int v = ((x + f * 37) ^ (y * 3)) & 0xFF;
                int g = (v + rng.Next(32)) & 0xFF;
                px[y * CW + x] = 0xFF000000u | (uint)(g << 16) | (uint)(((x * 255) / CW) << 8) | (uint)((y * 255) / CH); // ABGR
            }
    }
}
Image img = Raylib.GenImageColor(CW, CH, Color.Black);
Texture2D feedTex = Raylib.LoadTextureFromImage(img);
Raylib.UnloadImage(img);
Raylib.SetTextureFilter(feedTex, TextureFilter.Bilinear);

img = Raylib.GenImageChecked(128, 128, 16, 16, new Color(40, 200, 120, 255), new Color(10, 40, 30, 255));
Texture2D tileTex = Raylib.LoadTextureFromImage(img);
Raylib.UnloadImage(img);

img = Raylib.GenImageGradientRadial(256, 256, 0.2f, new Color(255, 255, 255, 230), new Color(80, 120, 255, 0));
Texture2D billTex = Raylib.LoadTextureFromImage(img);
Raylib.UnloadImage(img);
Probe.Mark("textures");

int[] cps = fontSet == "large" ? Codepoints.Large() : Codepoints.Small();
long tf0 = System.Diagnostics.Stopwatch.GetTimestamp();
Font font = Raylib.LoadFontEx(Codepoints.FontPath, 48, cps, cps.Length);
Probe.Put("font_load_ms", Probe.Ms(tf0, System.Diagnostics.Stopwatch.GetTimestamp()));
Probe.Put("font_glyphs", cps.Length.ToString());
Probe.Put("font_atlas", $"{font.Texture.Width}x{font.Texture.Height}");
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

RenderTexture2D rtA = Raylib.LoadRenderTexture(rtW, rtH);
RenderTexture2D rtB = Raylib.LoadRenderTexture(rtW, rtH);
Raylib.SetTextureFilter(rtA.Texture, TextureFilter.Bilinear);
Raylib.SetTextureFilter(rtB.Texture, TextureFilter.Bilinear);

const string BlurH = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec2 texel;
out vec4 finalColor;
const float w[5] = float[](0.227027, 0.1945946, 0.1216216, 0.054054, 0.016216);
void main() {
    vec4 s = texture(texture0, fragTexCoord) * w[0];
    for (int i = 1; i < 5; i++) {
        vec2 o = vec2(texel.x * float(i) * 1.5, 0.0);
        s += texture(texture0, fragTexCoord + o) * w[i];
        s += texture(texture0, fragTexCoord - o) * w[i];
    }
    finalColor = s * colDiffuse * fragColor;
}
""";
const string BlurVThermal = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec2 texel;
uniform float time;
out vec4 finalColor;
const float w[5] = float[](0.227027, 0.1945946, 0.1216216, 0.054054, 0.016216);
vec3 thermal(float t) {
    // black -> blue -> magenta -> red -> yellow -> white
    vec3 c0 = vec3(0.0, 0.0, 0.0), c1 = vec3(0.1, 0.0, 0.6), c2 = vec3(0.8, 0.0, 0.6),
         c3 = vec3(1.0, 0.2, 0.0), c4 = vec3(1.0, 0.9, 0.0), c5 = vec3(1.0, 1.0, 1.0);
    t = clamp(t, 0.0, 1.0) * 5.0;
    if (t < 1.0) return mix(c0, c1, t);
    if (t < 2.0) return mix(c1, c2, t - 1.0);
    if (t < 3.0) return mix(c2, c3, t - 2.0);
    if (t < 4.0) return mix(c3, c4, t - 3.0);
    return mix(c4, c5, t - 4.0);
}
void main() {
    vec4 s = texture(texture0, fragTexCoord) * w[0];
    for (int i = 1; i < 5; i++) {
        vec2 o = vec2(0.0, texel.y * float(i) * 1.5);
        s += texture(texture0, fragTexCoord + o) * w[i];
        s += texture(texture0, fragTexCoord - o) * w[i];
    }
    float lum = dot(s.rgb, vec3(0.299, 0.587, 0.114));
    lum += 0.03 * sin(fragTexCoord.y * 400.0 + time * 5.0);
    finalColor = vec4(thermal(lum), 1.0) * colDiffuse * fragColor;
}
""";
Shader sh1 = Raylib.LoadShaderFromMemory(null, BlurH);
Shader sh2 = Raylib.LoadShaderFromMemory(null, BlurVThermal);
if (!Raylib.IsShaderValid(sh1) || !Raylib.IsShaderValid(sh2)) { Console.Error.WriteLine("shader compile failed"); return 1; }
int locTexel1 = Raylib.GetShaderLocation(sh1, "texel");
int locTexel2 = Raylib.GetShaderLocation(sh2, "texel");
int locTime2 = Raylib.GetShaderLocation(sh2, "time");
var texel = new Vector2(1f / rtW, 1f / rtH);
Raylib.SetShaderValue(sh1, locTexel1, texel, ShaderUniformDataType.Vec2);
Raylib.SetShaderValue(sh2, locTexel2, texel, ShaderUniformDataType.Vec2);
Probe.Mark("assets_loaded");

var cam = new Camera3D(new Vector3(0, 1.6f, 6f), new Vector3(0, 1.2f, 0), Vector3.UnitY, 50f, CameraProjection.Perspective);
// the scene is authored in reference units (1080x1920) and scaled to the render target
float sx = rtW / 1080f, sy = rtH / 1920f;
var camSrc = new Rectangle((CW - CH * 1080f / 1920f) / 2f, 0, CH * 1080f / 1920f, CH); // centre crop to portrait
var rtSrc = new Rectangle(0, 0, rtW, -rtH); // render textures are stored y-flipped
var tileSrc = new Rectangle(0, 0, 128, 128);
var labels = Codepoints.Labels;
var dyn = new string[4];

void Frame(int i)
{
    float t = i / 60f;
    if (feedOn) Raylib.UpdateTexture(feedTex, feed[i % FeedFrames]);

    Raylib.BeginTextureMode(rtA);
    Raylib.ClearBackground(Color.Black);
    if (feedOn) Raylib.DrawTexturePro(feedTex, camSrc, new Rectangle(0, 0, rtW, rtH), Vector2.Zero, 0, Color.White);

    if (billOn)
    {
        Raylib.BeginMode3D(cam);
        var pos = new Vector3(MathF.Sin(t) * 1.5f, 1.2f + 0.2f * MathF.Sin(t * 2.3f), 0);
        Raylib.DrawBillboard(cam, billTex, pos, 2.0f, Color.White);
        Raylib.EndMode3D();
    }

    if (tilesOn)
        for (int k = 0; k < 60; k++)
        {
            int col = k % 6, row = k / 6; // 6 x 10 grid of 150x150 tiles, reference units
            var dst = new Rectangle((30 + col * 172) * sx, (120 + row * 172) * sy, 150 * sx, 150 * sy);
            Raylib.DrawTexturePro(tileTex, tileSrc, dst, Vector2.Zero, 0, new Color(255, 255, 255, 90));
        }

    if (radarOn)
    {
        var c = new Vector2(540 * sx, 1400 * sy);
        float r = 380 * sx;
        Raylib.DrawCircleV(c, r, new Color(0, 60, 20, 160));
        for (int k = 1; k <= 3; k++) Raylib.DrawCircleLinesV(c, r * k / 3f, new Color(0, 255, 90, 200));
        float a = t * 2f;
        Raylib.DrawLineEx(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 6 * sx, new Color(120, 255, 160, 255));
    }

    if (textOn)
    {
        dyn[0] = $"EMF {(3.7 + Math.Sin(t)):F1} mG";
        dyn[1] = $"Кадр {i}";
        dyn[2] = $"フレーム {i}";
        dyn[3] = $"Distance {(4.2 + Math.Cos(t)):F1} m";
        for (int k = 0; k < 40; k++)
        {
            string s = k < 4 ? dyn[k] : labels[k % labels.Length];
            var p = new Vector2((40 + (k % 2) * 520) * sx, (60 + (k / 2) * 92) * sy);
            Raylib.DrawTextEx(font, s, p, 44 * sy, 1, Color.White);
        }
    }
    Raylib.EndTextureMode();

    RenderTexture2D final = rtA;
    if (postOn)
    {
        Raylib.BeginTextureMode(rtB);
        Raylib.BeginShaderMode(sh1);
        Raylib.DrawTextureRec(rtA.Texture, rtSrc, Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(rtA);
        Raylib.BeginShaderMode(sh2);
        Raylib.SetShaderValue(sh2, locTime2, t, ShaderUniformDataType.Float);
        Raylib.DrawTextureRec(rtB.Texture, rtSrc, Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    float scale = MathF.Min((float)winW / rtW, (float)winH / rtH);
    float dw = rtW * scale, dh = rtH * scale;
    Raylib.DrawTexturePro(final.Texture, rtSrc, new Rectangle((winW - dw) / 2, (winH - dh) / 2, dw, dh), Vector2.Zero, 0, Color.White);
    Raylib.EndDrawing();
}

// In a timed run the frame count is only the room kept for frame times: a thousand a second.
if (seconds > 0) frames = (int)Math.Ceiling(seconds * 1000);
Frame(0);
Probe.FirstFrameDone(frames);
for (int i = 1; i <= frames; i++)
{
    Frame(i);
    Probe.FrameDone();
    if (shot != null && i == 30) { var im = Raylib.LoadImageFromScreen(); Raylib.ExportImage(im, shot); Raylib.UnloadImage(im); }
    if (seconds > 0 && Probe.MsSinceFirstFrame() >= seconds * 1000) break;
}
Probe.LoopDone();
Raylib.UnloadFont(font);
Raylib.UnloadRenderTexture(rtA); Raylib.UnloadRenderTexture(rtB);
Raylib.UnloadShader(sh1); Raylib.UnloadShader(sh2);
Raylib.UnloadTexture(feedTex); Raylib.UnloadTexture(tileTex); Raylib.UnloadTexture(billTex);
Raylib.CloseWindow();
Probe.Put("win", $"{winW}x{winH}");
Probe.Put("rt", $"{rtW}x{rtH}");
Probe.Put("skip", skip.Count == 0 ? "none" : string.Join(",", skip));
Probe.Report();
return 0;
