using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The thermal vision filter on the main camera: post-processes the camera's finished image
/// (camera picture and 3D view, not the radar on top) through the three passes of its
/// material: the heat image into <see cref="m_RT"/>, its false colours into
/// <see cref="m_ColourRT"/>, both at half the screen's size, then drawn up into the output with
/// the display's scanlines and grain. The material's parameters are
/// refreshed every frame, enabled or not, so switching the filter on never shows a stale frame's
/// noise.
/// </summary>
public sealed class CameraEffect : Component, IUpdatable
{
    /// <summary>The three-pass thermal material: heat image, false colours, display.</summary>
    public Material m_Mat = null!;

    /// <summary>Whether the effect is applied.</summary>
    public bool m_Enable = true;

    /// <summary>0.1 to 0.8: how readily bright parts read as hot ("_HotLight").</summary>
    public float m_ThermalHigh = 0.3f;

    /// <summary>0.1 to 1: how soft the sensor is ("_BlurAmount").</summary>
    public float m_BlurAmount = 0.5f;

    /// <summary>0.1 to 1: the sensor pixel's width ("_Dimensions" x).</summary>
    public float m_DimensionsX = 0.5f;

    /// <summary>0.1 to 1: the sensor pixel's height ("_Dimensions" y).</summary>
    public float m_DimensionsY = 0.5f;

    /// <summary>
    /// The heat image between the two passes, made once before the first frame at half the
    /// screen's size: it is soft by nature, and a quarter of the pixels make the first pass
    /// cost a quarter as much.
    /// </summary>
    public RenderTexture? m_RT;

    /// <summary>The heat image in false colours, the size of <see cref="m_RT"/>: colouring a quarter of the pixels costs a quarter as much.</summary>
    public RenderTexture? m_ColourRT;

    protected override bool WantsRenderImage => m_Enable;

    protected override void Start()
    {
        var screen = World.Services.Screen;
        m_RT = World.Services.Graphics.CreateRenderTexture(Math.Max(1, screen.Width / 2), Math.Max(1, screen.Height / 2));
        m_ColourRT = World.Services.Graphics.CreateRenderTexture(m_RT.Width, m_RT.Height);
    }

    public void Update()
    {
        var r1 = Random.Range(0f, 1f);
        var r2 = Random.Range(0f, 1f);
        m_Mat.SetVector("_Rnd", new Vector4(r1, r2, 0f, 0f));
        m_Mat.SetVector("_Dimensions", new Vector4(m_DimensionsX, m_DimensionsY, 0f, 0f));
        m_Mat.SetFloat("_HotLight", m_ThermalHigh);
        m_Mat.SetFloat("_BlurAmount", m_BlurAmount);
    }

    protected override bool OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var graphics = World.Services.Graphics;
        if (!m_Enable || m_RT == null || m_ColourRT == null)
        {
            graphics.Blit(source, destination, null, 0);
            return true;
        }

        graphics.Blit(source, m_RT, m_Mat, 0);
        graphics.Blit(m_RT, m_ColourRT, m_Mat, 1);
        graphics.Blit(m_ColourRT, destination, m_Mat, 2);
        return true;
    }
}
