using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>Confines drawing to the play area: its viewport, a 2D projection of its size and a scissor for clears.</summary>
internal static class PlayAreaViewport
{
    /// <summary>From here on the play area is the screen; <paramref name="renderHeight"/> is the window's height in real pixels.</summary>
    public static void Begin(PlayArea area, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        // OpenGL counts rows from the bottom of the window.
        var bottom = renderHeight - area.Y - area.Height;
        Rlgl.Viewport(area.X, bottom, area.Width, area.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, bottom, area.Width, area.Height);
        LoadScreenProjection(area.Width, area.Height);
    }

    /// <summary>Gives the whole window back, for what is drawn over it afterwards.</summary>
    public static void End(int renderWidth, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        LoadScreenProjection(renderWidth, renderHeight);
    }

    private static void LoadScreenProjection(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
