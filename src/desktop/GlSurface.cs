using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Skia on the window's OpenGL context; used only where the driver is hardware.</summary>
public sealed unsafe class GlSurface : ISurface
{
    const uint RendererName = 0x1F01; // GL_RENDERER
    const uint Rgba8 = 0x8058; // GL_RGBA8
    const int StencilBits = 8;

    /// <summary>Driver names that mean the picture is drawn by the processor after all, where raster is cheaper.</summary>
    static readonly string[] Software = ["llvmpipe", "softpipe", "SVGA3D", "software", "Microsoft Basic Render"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRGlInterface face;
    readonly GRContext context;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface face, GRContext context, string renderer)
    {
        this.window = window;
        this.gl = gl;
        this.face = face;
        this.context = context;
        Name = $"OpenGL ({renderer})";
    }

    public string Name { get; }

    /// <summary>
    /// Whether a hardware driver can be there at all. A Linux machine without a graphics device node can only offer a
    /// software driver, and merely trying one loads tens of megabytes that raster drawing does not need.
    /// </summary>
    public static bool HardwareMayExist() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0");

    /// <summary>Sets the context up before the window is made.</summary>
    public static void PrepareAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Opens OpenGL on a window made for it; null when there is none or when it is a software driver.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool allowSoftware, out string why)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            why = $"no OpenGL context ({SDL_GetError()})";
            return null;
        }
        SDL_GL_MakeCurrent(window, gl);
        var renderer = RendererString();
        if (
            renderer is null
            || (!allowSoftware && Software.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
        )
        {
            why = renderer is null
                ? "the OpenGL driver does not name itself"
                : $"the OpenGL driver is software ({renderer})";
            SDL_GL_DestroyContext(gl);
            return null;
        }
        // Vertical sync where the driver honours it; the frame pacer sleeps in any case.
        SDL_GL_SetSwapInterval(1);
        var face = GRGlInterface.CreateOpenGl(Lookup);
        var context = face is null ? null : GRContext.CreateGl(face);
        if (face is null || context is null)
        {
            why = "Skia could not use the OpenGL context";
            face?.Dispose();
            SDL_GL_DestroyContext(gl);
            return null;
        }
        why = "";
        return new GlSurface(window, gl, face, context, renderer);
    }

    /// <summary>
    /// Looks up OpenGL functions for Skia. Under X11 the EGL names must be refused: Skia would otherwise take the
    /// EGL path on a GLX context and crash.
    /// </summary>
    static IntPtr Lookup(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    static string? RendererString()
    {
        var address = SDL_GL_GetProcAddress("glGetString");
        if (address == IntPtr.Zero)
            return null;
        var getString = (delegate* unmanaged<uint, byte*>)address;
        var text = getString(RendererName);
        return text is null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        if (surface is null || target is null || target.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        face.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
