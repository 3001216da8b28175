using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>Where a layer draws: the play area (its viewport, a 2D projection of its size and a scissor for clears) or the whole window.</summary>
internal static class PlayAreaViewport
{
    /// <summary>From here on the play area is the screen.</summary>
    public static void Begin(in WindowFrame frame)
    {
        var area = frame.PlayArea;
        Rlgl.DrawRenderBatchActive();
        // OpenGL counts rows from the bottom of the window.
        var bottom = frame.Height - area.Y - area.Height;
        Rlgl.Viewport(area.X, bottom, area.Width, area.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, bottom, area.Width, area.Height);
        LoadScreenProjection(area.Width, area.Height);
    }

    /// <summary>From here on the whole window is the screen, for what is drawn over it.</summary>
    public static void BeginWholeWindow(in WindowFrame frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, frame.Width, frame.Height);
        LoadScreenProjection(frame.Width, frame.Height);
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
